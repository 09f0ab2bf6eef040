namespace Pitmaw.Engine;

/// <summary>
/// Reusable clones of one template object, under one parent. <see cref="Next"/> hands out a switched-off clone,
/// switching it on; when every clone is in use the pool grows by <see cref="GrowStep"/>. A clone goes back to the
/// pool by being switched off.
/// </summary>
public sealed class ClonePool
{
    private readonly SceneObject _template;
    private readonly SceneObject? _parent;
    private readonly List<SceneObject> _clones = new();

    public ClonePool(SceneObject template, SceneObject? parent, int initialSize = 0, int growStep = 4)
    {
        _template = template;
        _parent = parent;
        GrowStep = Math.Max(1, growStep);
        Grow(initialSize);
    }

    public int GrowStep { get; }

    public IReadOnlyList<SceneObject> Clones => _clones;

    /// <summary>A free clone, switched on (the first free one in creation order).</summary>
    public SceneObject Next()
    {
        _clones.RemoveAll(c => c.IsDestroyed);
        foreach (var clone in _clones)
        {
            if (clone.ActiveSelf) continue;
            clone.SetActive(true);
            return clone;
        }
        var first = _clones.Count;
        Grow(GrowStep);
        _clones[first].SetActive(true);
        return _clones[first];
    }

    private void Grow(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var clone = _template.Clone(_parent);
            clone.SetActive(false);
            _clones.Add(clone);
        }
    }
}
