/*
 * Press, drag-begin, drag and drag-end events all go through SetFrom, which hands the linked popup
 * a share of the track's width; release and click do nothing.
 */
using Pitmaw.Engine;

namespace Pitmaw.Home;

/// <summary>The effects-volume track: pressing or dragging along it sets the volume to the share under the pointer.</summary>
public sealed class SettingsVolumeDrag : Component, IPointerPressHandler, IDragHandler
{
    public HomeSettings? settings;

    void IPointerPressHandler.OnPointerDown(PointerEvent e) => SetFrom(e);
    void IPointerPressHandler.OnPointerUp(PointerEvent e) { }
    void IPointerPressHandler.OnPointerClick(PointerEvent e) { }
    void IDragHandler.OnDragBegin(PointerEvent e) => SetFrom(e);
    void IDragHandler.OnDrag(PointerEvent e) => SetFrom(e);
    void IDragHandler.OnDragEnd(PointerEvent e) => SetFrom(e);

    private void SetFrom(PointerEvent e)
    {
        var rect = UIRect.Ensure(SceneObject);
        // Unlinked settings or a failed conversion leaves the volume unchanged.
        if (settings == null || !rect.TryScreenToLocal(e.Position, out var local)) return;
        var area = rect.LocalRect;
        // Only the horizontal position counts: with X -100 and width 200, local X 50 gives 0.75.
        settings.SetEffectsVolume(GameMath.InverseLerp(area.X, area.X + area.Width, local.X));
    }
}
