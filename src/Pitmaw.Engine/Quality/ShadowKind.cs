namespace Pitmaw.Engine;

/// <summary>How a quality level shades what stands on the ground.</summary>
public enum ShadowKind
{
    /// <summary>No shadows at all.</summary>
    None,
    /// <summary>A soft dark patch under each thing and a ring round each opening: cheap, no light pass.</summary>
    Blob,
    /// <summary>A depth picture from the sun over the camera's view: things shade the ground and each other.</summary>
    SunMap,
}
