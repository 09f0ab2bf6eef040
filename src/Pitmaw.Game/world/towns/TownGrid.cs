/*
 * Keeps a flat, row-by-row array of square cells centred on the origin; Take marks cells without
 * checking them, so callers ask IsFree first.
 */
namespace Pitmaw.World.Towns;

/// <summary>Which bits of the town's ground are already taken, in half-unit cells.</summary>
public sealed class TownGrid
{
    private const float CELL = 0.5f;
    private readonly bool[] _taken;
    private readonly int _side;
    private readonly float _half;

    public TownGrid(float halfSize)
    {
        _half = halfSize;
        _side = (int)MathF.Ceiling(halfSize * 2 / CELL);
        _taken = new bool[_side * _side];
    }

    public bool IsFree(GroundRect r)
    {
        var (x0, z0, x1, z1) = Cells(r);
        // Ground past the edge counts as taken: with _half 10 there are 40 cells, so MaxX 10 gives
        // cell 40 and is refused.
        if (x0 < 0 || z0 < 0 || x1 >= _side || z1 >= _side) return false;
        for (var z = z0; z <= z1; z++)
            for (var x = x0; x <= x1; x++)
                if (_taken[z * _side + x]) return false;
        return true;
    }

    public void Take(GroundRect r)
    {
        var (x0, z0, x1, z1) = Cells(r);
        // Clamped, so a rectangle partly outside marks just its inside cells.
        for (var z = Math.Max(0, z0); z <= Math.Min(_side - 1, z1); z++)
            for (var x = Math.Max(0, x0); x <= Math.Min(_side - 1, x1); x++)
                _taken[z * _side + x] = true;
    }

    private (int, int, int, int) Cells(GroundRect r) =>
        (Cell(r.MinX), Cell(r.MinZ), Cell(r.MaxX), Cell(r.MaxZ));

    /// <summary>
    /// Floor, since a bare cast would turn -0.5 into cell 0, inside the grid.
    /// </summary>
    private int Cell(float v) => (int)MathF.Floor((v + _half) / CELL);
}
