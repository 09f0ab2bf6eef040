using System.Numerics;

namespace Pitmaw.World.Towns;

/// <summary>The ground a prop covers when it stands at a place, turned by a multiple of 90°.</summary>
public static class PropFootprint
{
    public static GroundRect At(PropPrototype prototype, Vector2 position, float yawDegrees)
    {
        var turns = ((int)MathF.Round(yawDegrees / 90f) % 4 + 4) % 4;
        var (min, max) = (prototype.BoundsMin, prototype.BoundsMax);
        // Rotating about +y by 90° sends x to -z and z to x.
        var (x0, z0, x1, z1) = turns switch
        {
            1 => (min.Z, -max.X, max.Z, -min.X),
            2 => (-max.X, -max.Z, -min.X, -min.Z),
            3 => (-max.Z, min.X, -min.Z, max.X),
            _ => (min.X, min.Z, max.X, max.Z),
        };
        return new GroundRect(position.X + x0, position.Y + z0, position.X + x1, position.Y + z1);
    }

    public static GroundRect Grow(this GroundRect r, float margin) =>
        new(r.MinX - margin, r.MinZ - margin, r.MaxX + margin, r.MaxZ + margin);
}
