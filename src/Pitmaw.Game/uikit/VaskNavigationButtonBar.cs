using Pitmaw.Engine;

namespace Korvane.UI;

/// <summary>
/// Tabs over a snapping list: a tab press moves the list to its item (not while a move runs), and every move
/// of the list, dragged or pressed, lights the new item's tab.
/// </summary>
public sealed class VaskNavigationButtonBar : Component
{
    /// <summary>Authored; the list's own snap time decides how long a switch takes.</summary>
    public float switchAnimationDuration = 0.5f;
    public VaskSnapScrollRect? scrollRect;

    private readonly List<VaskNavigationButton> _buttons = new();
    private bool _snapping;

    public IReadOnlyList<VaskNavigationButton> Buttons => _buttons;

    protected override void OnWake()
    {
        _buttons.AddRange(GetComponentsInChildren<VaskNavigationButton>(includeInactive: true));
        for (var i = 0; i < _buttons.Count; i++)
        {
            var index = i;
            _buttons[i].Button.Clicked += () => ButtonClick(index);
        }
        if (scrollRect == null)
        {
            Log.Warning($"VaskNavigationButtonBar '{SceneObject.Name}': no snapping list");
            return;
        }
        scrollRect.SnapStart += OnSnapStart;
        scrollRect.SnapEnd += OnSnapEnd;
    }

    protected override void OnStart()
    {
        var current = scrollRect?.ItemIndex ?? 0;
        for (var i = 0; i < _buttons.Count; i++)
            if (i == current) _buttons[i].ShowActive(false);
            else _buttons[i].ShowInactive();
    }

    public void ButtonClick(int index)
    {
        if (_snapping || scrollRect == null) return;
        scrollRect.SetItemIndex(index);
    }

    private void OnSnapStart(int from, int to)
    {
        _snapping = true;
        if (from >= 0 && from < _buttons.Count) _buttons[from].ShowInactive();
        if (to >= 0 && to < _buttons.Count) _buttons[to].ShowActive(true);
    }

    private void OnSnapEnd(int index) => _snapping = false;

    protected override void OnRemoved()
    {
        if (scrollRect == null) return;
        scrollRect.SnapStart -= OnSnapStart;
        scrollRect.SnapEnd -= OnSnapEnd;
    }
}
