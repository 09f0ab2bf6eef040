/*
 * Keeps mesh batches on the GPU across frames, all built for the one shader. BeginFrame empties
 * them and advances the frame count, For hands out a batch to fill and stamps it with that count,
 * and EvictIdle frees batches by the stamp's age. The shader must already be in use when DrawAll
 * runs.
 */
using Mesh = Pitmaw.Engine.Mesh;

namespace Pitmaw.Desktop.Rendering;

/// <summary>One batch per mesh for one pass.</summary>
internal sealed class MeshGroups(LitShader shader) : IDisposable
{
    /// <summary>
    /// Keyed by object identity, so two meshes with equal contents still get a batch each.
    /// </summary>
    private readonly Dictionary<Mesh, (MeshBatch Batch, int LastUsed)> _batches = new(ReferenceEqualityComparer.Instance);
    private int _frame;

    public void BeginFrame()
    {
        _frame++;
        foreach (var entry in _batches.Values) entry.Batch.Clear();
    }

    public MeshBatch For(Mesh mesh)
    {
        if (_batches.TryGetValue(mesh, out var entry))
        {
            if (entry.LastUsed != _frame) _batches[mesh] = (entry.Batch, _frame);
            return entry.Batch;
        }
        var batch = new MeshBatch(mesh, shader);
        _batches[mesh] = (batch, _frame);
        return batch;
    }

    /// <summary>
    /// Draws every batch, handing finished work to the GPU each <paramref name="flushEvery"/> triangles or so
    /// (0 = never; big batches are split into runs of instances for it).
    /// </summary>
    public void DrawAll(int flushEvery)
    {
        var pending = 0;
        foreach (var entry in _batches.Values)
        {
            var batch = entry.Batch;
            // Also keeps a mesh without triangles away from the division below.
            if (flushEvery <= 0 || batch.Triangles == 0)
            {
                batch.DrawAll();
                continue;
            }
            for (var start = 0; start < batch.Count;)
            {
                // With flushEvery 1000 and 300 triangles per instance, 3 go first (900 pending),
                // then the minimum of 1 makes 1200 and flushes.
                var count = Math.Min(batch.Count - start, Math.Max(1, (flushEvery - pending) / batch.Triangles));
                batch.Draw(start, count);
                start += count;
                pending += count * batch.Triangles;
                if (pending < flushEvery) continue;
                GpuFlush.Now();
                pending = 0;
            }
        }
    }

    public void SortNearestFirst()
    {
        foreach (var entry in _batches.Values) entry.Batch.SortNearestFirst();
    }

    public void EvictIdle(int frames)
    {
        foreach (var (mesh, entry) in _batches)
        {
            // With frames at 0, only batches requested since the last BeginFrame stay.
            if (_frame - entry.LastUsed <= frames) continue;
            entry.Batch.Dispose();
            _batches.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _batches.Values) entry.Batch.Dispose();
        _batches.Clear();
    }
}
