using Pitmaw.Engine;

namespace Pitmaw.Hud;

/// <summary>On the offer's animated part: the end of its countdown animation expires the offer.</summary>
public sealed class ExtraTimeUITrigger : Component
{
    public ExtraTimeUI? extraTimeUI;

    public void TRIGGER_TimesUp() => extraTimeUI?.TimesUp();
}
