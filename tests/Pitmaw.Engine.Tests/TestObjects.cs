namespace Pitmaw.Engine.Tests;

/// <summary>Small helpers the engine tests share.</summary>
internal static class TestObjects
{
    /// <summary>Hands the object out and removes it when the scope ends.</summary>
    public static IDisposable AsDisposable(this SceneObject obj, out SceneObject same)
    {
        same = obj;
        return new Removal(obj);
    }

    private sealed class Removal(SceneObject obj) : IDisposable
    {
        public void Dispose() => SceneObject.Destroy(obj);
    }
}
