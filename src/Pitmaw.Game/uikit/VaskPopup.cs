using Pitmaw.Engine;

namespace Korvane.UI;

/// <summary>What a popup is opened with; each popup kind derives its own.</summary>
public class VaskPopupData;

/// <summary>
/// Base of every popup: subclasses open and close themselves and report it through the four events, always in
/// the order opening, opened, closing, closed.
/// </summary>
public abstract class VaskPopup : Component
{
    public event Action<VaskPopup>? PopupOpening;
    public event Action<VaskPopup>? PopupOpened;
    public event Action<VaskPopup>? PopupClosing;
    public event Action<VaskPopup>? PopupClosed;

    /// <summary>Open with its data (null when the popup needs none).</summary>
    public abstract void Open(object? data);

    /// <summary>Close with its animation.</summary>
    public abstract void Close();

    /// <summary>Close at once (a scene change, a second popup taking over).</summary>
    public abstract void CloseInstant();

    protected void RaisePopupOpening() => PopupOpening?.Invoke(this);
    protected void RaisePopupOpened() => PopupOpened?.Invoke(this);
    protected void RaisePopupClosing() => PopupClosing?.Invoke(this);
    protected void RaisePopupClosed() => PopupClosed?.Invoke(this);
}

/// <summary>A popup opened with its own kind of data.</summary>
public abstract class VaskPopup<TData> : VaskPopup where TData : VaskPopupData
{
    public sealed override void Open(object? data)
    {
        if (data is not null and not TData)
        {
            Log.Error($"{GetType().Name}: opened with {data.GetType().Name}, expected {typeof(TData).Name}");
            return;
        }
        Open((TData?)data);
    }

    public abstract void Open(TData? data);
}
