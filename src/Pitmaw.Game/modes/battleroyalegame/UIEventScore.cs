using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Hud;

namespace Pitmaw.Modes.battleroyalegame;

/// <summary>The chest counter of an event match; each chest counted plays the chest celebration.</summary>
public sealed class UIEventScore : Component
{
    /// <summary>How far the other top widgets move down to make room for the counter.</summary>
    public const float MAKE_ROOM = 40f;

    public UIRect[] onScreenMoveUI = [];
    public UIText? txtChestCount;

    public int Points { get; private set; }

    protected override void OnWake() => SceneObject.SetActive(false);

    public void Init()
    {
        foreach (var rect in onScreenMoveUI) rect.AnchoredPosition -= new Vector2(0, MAKE_ROOM);
        ShowCount();
    }

    public void IncrementScore()
    {
        SceneObject.Runtime.FindComponent<UIEventEatChest>()?.Show();
        Points++;
        ShowCount();
    }

    private void ShowCount()
    {
        if (txtChestCount != null) txtChestCount.Text = $"X {Points}";
    }
}
