using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.World;

/// <summary>
/// Merges every ground piece under a root into one mesh drawn by the root, so a whole town floor is one draw.
/// The pieces stay (their colliders still hold things up) but are no longer drawn.
/// </summary>
public static class GroundMerge
{
    private const string MERGED = "Merged ground";

    public static void Merge(SceneObject root)
    {
        var pieces = root.GetComponentsInChildren<MeshRenderer>(includeInactive: false)
            .Where(r => r.IsGround && r.IsDrawn && r.SceneObject != root).ToList();
        if (pieces.Count == 0) return;
        Matrix4x4.Invert(root.LocalToWorld, out var toRoot);
        var parts = new List<MeshPart>();
        foreach (var piece in pieces)
        {
            Matrix4x4.Decompose(piece.SceneObject.LocalToWorld * toRoot, out var scale, out var rotation, out var position);
            parts.Add(new MeshPart(piece.Mesh!, position, rotation, scale, piece.DrawColor));
            piece.Visible = false;
        }
        // Merging twice finds nothing left to draw, so the first merge stands.
        var merged = new SceneObject(MERGED, root).AddComponent<MeshRenderer>();
        merged.Mesh = MeshBuilder.Combine(MERGED, parts);
        merged.SharedMaterial = new Material(MERGED);
        merged.IsGround = true;
    }
}
