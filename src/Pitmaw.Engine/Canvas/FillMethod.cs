namespace Pitmaw.Engine;

/// <summary>How much of an image is shown, driven by <see cref="UIImage.FillAmount"/>.</summary>
public enum FillMethod
{
    None,
    /// <summary>A bar growing from the left edge (or the right with <see cref="UIImage.FillFromRight"/>).</summary>
    Horizontal,
    /// <summary>A pie sweep around the centre, from <see cref="UIImage.RadialStart"/>.</summary>
    Radial,
}
