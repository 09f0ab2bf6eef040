using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Match;

/// <summary>
/// The rays that find what stands close in front of the camera: a grid through the bottom half of the picture,
/// reaching into the nearer part of the way to the target. A building there fills the bottom of the view below
/// the sight line, where the ground before the hole should show.
/// </summary>
public static class NearSight
{
    public const int COLUMNS = 6;
    public const int ROWS = 3;
    public const int RAY_COUNT = COLUMNS * ROWS;
    /// <summary>How far the rays reach, as a share of the camera's distance to the target.</summary>
    public const float REACH_RATIO = 0.6f;

    /// <summary>Fills <paramref name="directions"/> (at least <see cref="RAY_COUNT"/> long) with the grid's unit directions.</summary>
    public static void Directions(Camera camera, Vector2 screen, Span<Vector3> directions)
    {
        var width = MathF.Max(1f, screen.X);
        var height = MathF.Max(1f, screen.Y);
        for (var row = 0; row < ROWS; row++)
            for (var column = 0; column < COLUMNS; column++)
            {
                var pixel = new Vector2((column + 0.5f) / COLUMNS * width, (0.5f + (row + 0.5f) / ROWS * 0.5f) * height);
                directions[row * COLUMNS + column] = camera.ScreenPointToRay(pixel, width, height).Direction;
            }
    }

    /// <summary>How far a ray from <paramref name="eye"/> reaches: the near part of the way, or the ground if it meets it first.</summary>
    public static float Reach(Vector3 eye, Vector3 direction, float distanceToTarget, float groundY)
    {
        var reach = REACH_RATIO * distanceToTarget;
        return direction.Y < 0f ? MathF.Min(reach, (groundY - eye.Y) / direction.Y) : reach;
    }
}
