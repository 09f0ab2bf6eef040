using Pitmaw.Engine;
using Pitmaw.Services;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Hud.UI;

/// <summary>At the end of an event match: no more event matches in a row for now.</summary>
public sealed class UIEventOptOutButton : Component
{
    public const string OPT_OUT_EVENT = "event_game_end_opt_out";

    protected override void OnWake()
    {
        if (SceneObject.GetComponent<UIButton>() is { } button) button.Clicked += OnClick;
    }

    public void OnClick()
    {
        if (App.Instance is { } app) app.EventConsecutivePlays = 0;
        Mardrel.TrackCustomEvent(OPT_OUT_EVENT);
    }
}
