using Pitmaw.Engine;

namespace Korvane.UI;

public static class ListUtils
{
    /// <summary>Removes every element's object from the scene, then empties the list.</summary>
    public static void ClearAndDestroy<T>(List<T> list) where T : Component
    {
        foreach (var item in list)
            if (item is { IsAttached: true, SceneObject.IsDestroyed: false }) SceneObject.Destroy(item.SceneObject);
        list.Clear();
    }

    public static void ClearAndDestroy(List<SceneObject> list)
    {
        foreach (var obj in list) SceneObject.Destroy(obj);
        list.Clear();
    }
}

public static class FisherYatesRandom
{
    /// <summary>Shuffles in place (each element may stay where it is) and returns the same list.</summary>
    public static IList<T> Shuffle_Fisher_Yates<T>(IList<T> list)
    {
        for (var count = list.Count; count >= 1; count--)
        {
            var j = GameRandom.Range(0, count);
            (list[count - 1], list[j]) = (list[j], list[count - 1]);
        }
        return list;
    }
}
