using Pitmaw.Engine;

namespace Pitmaw.Home;

/// <summary>An element of a snapping list: knows where the list's content must sit for it to be centred.</summary>
public class SnapScrollViewElement : Component
{
    /// <summary>Horizontal content position that centres this element.</summary>
    public int XPosition { get; private set; }

    public void SetXPosition(int x) => XPosition = x;
}
