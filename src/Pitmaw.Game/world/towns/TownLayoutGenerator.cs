using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;

namespace Pitmaw.World.Towns;

/// <summary>
/// Lays a town out from its theme: streets, the landmark, spawn sets, food around each spawn point,
/// then every size band from the biggest down, each prop in a zone it belongs to and on free ground.
/// Deterministic for the theme's seed.
/// </summary>
public sealed partial class TownLayoutGenerator
{
    /// <summary>
    /// Counts for one drawn prototype. PlaceFromBand draws up to four, so a missing prop can cost
    /// 480 tries before it counts as a shortfall.
    /// </summary>
    private const int ATTEMPTS_PER_PROP = 120;
    private const float LOT_MARGIN = 0.5f;
    private const float SMALL_MARGIN = 0.3f;
    private const float SPAWN_SPACING = 26f;
    private const float SPAWN_WALL_MARGIN = 14f;
    private const float FOOD_RADIUS = 18f;
    private const float PARK_LOOP_INSET = 3f;
    // Most of the ground round a spawn point is road, where small things may not stand.
    private const int FOOD_ATTEMPTS = 600;
    // What a level-1 hole swallows: a new player must find it at once, wherever the match puts them.
    private static readonly SizeBand FirstLevelFood = new(1, Hole.HOLE_LEVEL_MIN, 0f);

    private readonly TownTheme _theme;
    private readonly RandomSource _random;
    private readonly TownStreets _streets;
    /// <summary>
    /// Holds only props and event places. Streets are not marked here; OnGroundOf keeps props off
    /// the lanes.
    /// </summary>
    private readonly TownGrid _grid;
    private readonly List<GroundRect> _blocks;
    /// <summary>
    /// Blocks that are not parks, including the one with the landmark. Filled by ChooseParks, so
    /// BlockSpot must not run before it.
    /// </summary>
    private readonly List<GroundRect> _plots = new();
    private readonly List<GroundRect> _parks = new();
    private readonly TownLayout _layout;

    private TownLayoutGenerator(TownTheme theme)
    {
        _theme = theme;
        _random = new RandomSource(theme.Seed);
        _streets = TownStreets.Generate(_random, theme.HalfSize, theme.MinStreetGap, theme.MaxStreetGap, theme.HarbourDepth,
            theme.StreetGaps);
        _grid = new TownGrid(theme.HalfSize);
        _blocks = _streets.Blocks();
        _layout = new TownLayout { Theme = theme, Streets = _streets };
    }

    public static TownLayout Generate(TownTheme theme)
    {
        var generator = new TownLayoutGenerator(theme);
        generator.Run();
        return generator._layout;
    }

    private void Run()
    {
        AddPaths();
        PlaceLandmark();
        ChooseParks();
        AddSpawnSets();
        var targets = _theme.Mix.Select(b => (int)MathF.Round(_theme.ObjectCount * b.Share)).ToArray();
        PlaceFoodAroundSpawns(FirstLevelFood);
        for (var i = _theme.Mix.Count - 1; i >= 0; i--)
        {
            var band = _theme.Mix[i];
            var placed = _layout.Props.Count(p => band.Contains(p.Prototype.SizeClass));
            var missing = targets[i] - placed;
            if (i == 0) missing -= ScatterInGroups(band, (int)(missing * _theme.GroupedShare));
            var shortfall = 0;
            for (var n = 0; n < missing; n++)
                if (!PlaceFromBand(band)) shortfall++;
            if (shortfall > 0) Log.Warning($"Town '{_theme.Name}': {shortfall} props of size {band} found no room");
        }
        AddEventPositions();
    }

    // ---- streets ----

    private void AddPaths()
    {
        // Routes stop one unit short of the town's half size.
        var h = _theme.HalfSize - 1f;
        for (var i = 0; i < _streets.AlongZ.Count; i++)
            foreach (var (from, to) in _streets.OpenRuns(true, i, MathF.Max(-h, _streets.StreetStart), h))
                AddStreetPaths(_streets.AlongZ[i], from, to, alongZ: true);
        for (var i = 0; i < _streets.AlongX.Count; i++)
            foreach (var (from, to) in _streets.OpenRuns(false, i, -h, h))
                AddStreetPaths(_streets.AlongX[i], from, to, alongZ: false);
    }

    /// <summary>A lane each way down the middle and a walk along each pavement.</summary>
    private void AddStreetPaths(float at, float from, float to, bool alongZ)
    {
        // Maps street coordinates to the ground plane, so the lines below serve both directions.
        Vector3 P(float across, float along) => alongZ ? new(across, 0, along) : new(along, 0, across);
        _layout.Paths.Add(new(TownPath.ROAD_LANE, new[] { P(at + TownStreets.LANE_OFFSET, from), P(at + TownStreets.LANE_OFFSET, to) }));
        // The end points are swapped, so this lane runs against the one above.
        _layout.Paths.Add(new(TownPath.ROAD_LANE, new[] { P(at - TownStreets.LANE_OFFSET, to), P(at - TownStreets.LANE_OFFSET, from) }));
        foreach (var side in new[] { -1f, 1f })
            _layout.Paths.Add(new(TownPath.PAVEMENT,
                new[] { P(at + side * TownStreets.PAVEMENT_OFFSET, from), P(at + side * TownStreets.PAVEMENT_OFFSET, to) }));
    }

    // ---- the landmark and the spawn sets ----

    private void PlaceLandmark()
    {
        var landmark = _theme.Props.FirstOrDefault(p => p.Id == _theme.LandmarkId);
        if (landmark == null)
        {
            // A missing landmark is only logged; the rest of the town is still laid out.
            Log.Error($"Town '{_theme.Name}': no landmark prop '{_theme.LandmarkId}'");
            return;
        }
        // Tries the block nearest the town's centre first, always unturned and in the middle of
        // the block.
        foreach (var block in _blocks.OrderBy(b => b.Center.LengthSquared()))
        {
            var spot = PlacementAt(landmark, block.Center, 0f);
            if (TryTake(spot, PropZone.Lot)) return;
        }
        Log.Warning($"Town '{_theme.Name}': the landmark found no block big enough");
    }

    /// <summary>A few blocks stay open ground (parks, squares, craters): no buildings, more trees and animals.</summary>
    private void ChooseParks()
    {
        // Only the landmark has marked the grid by now, so this leaves out the block it stands on.
        var candidates = _blocks.Where(b => _grid.IsFree(b)).ToList();
        _random.Shuffle(candidates);
        _parks.AddRange(candidates.Take(_theme.ParkBlocks));
        _plots.AddRange(_blocks.Except(_parks));
        _layout.Parks.AddRange(_parks);
        foreach (var park in _parks)
        {
            // A negative margin shrinks the rectangle. The first corner is repeated at the end to
            // close the loop.
            var r = park.Grow(-PARK_LOOP_INSET);
            _layout.Paths.Add(new(TownPath.PARK_LOOP, new[]
            {
                new Vector3(r.MinX, 0, r.MinZ), new Vector3(r.MaxX, 0, r.MinZ), new Vector3(r.MaxX, 0, r.MaxZ),
                new Vector3(r.MinX, 0, r.MaxZ), new Vector3(r.MinX, 0, r.MinZ),
            }));
        }
    }

    private void AddSpawnSets()
    {
        var limit = _theme.HalfSize - SPAWN_WALL_MARGIN;
        var candidates = new List<Vector3>();
        // Candidates lie every 3 units on the centre lines of the streets, away from the walls.
        // The filter below drops those where the ground is not lane.
        foreach (var x in _streets.AlongZ)
            for (var z = MathF.Max(-limit, _streets.StreetStart + TownStreets.PAVEMENT_EDGE); z <= limit; z += 3f)
                candidates.Add(new Vector3(x, 0, z));
        foreach (var z in _streets.AlongX)
            for (var x = -limit; x <= limit; x += 3f) candidates.Add(new Vector3(x, 0, z));
        candidates.RemoveAll(c => _streets.KindAt(c.X, c.Z) != GroundKind.Lane);
        for (var s = 0; s < _theme.SpawnSets; s++)
        {
            _random.Shuffle(candidates);
            var set = new List<Vector3>();
            // Starts by asking for 26 units between points and relaxes by 4 per pass, down to 6,
            // keeping the points already chosen. A set can still end up short if the candidates
            // run out.
            for (var spacing = SPAWN_SPACING; set.Count < _theme.PointsPerSpawnSet && spacing > 4f; spacing -= 4f)
                foreach (var c in candidates)
                {
                    if (set.Count == _theme.PointsPerSpawnSet) break;
                    if (set.All(p => Vector3.DistanceSquared(p, c) >= spacing * spacing)) set.Add(c);
                }
            _layout.SpawnSets.Add(set);
        }
    }

    /// <summary>Tops up the small things around every spawn point until a new hole has enough to eat.</summary>
    private void PlaceFoodAroundSpawns(SizeBand band)
    {
        var food = _theme.Props.Where(p => band.Contains(p.SizeClass) && p.Id != _theme.LandmarkId).ToList();
        // Spacing is only kept within a set, so two sets may share a point; Distinct avoids
        // treating it twice.
        foreach (var point in _layout.SpawnSets.SelectMany(s => s).Distinct())
        {
            var near = _layout.Props.Count(p => band.Contains(p.Prototype.SizeClass) &&
                                                Vector3.DistanceSquared(p.Position, point) < FOOD_RADIUS * FOOD_RADIUS);
            for (var attempt = 0; near < _theme.SmallThingsPerSpawnPoint && attempt < FOOD_ATTEMPTS; attempt++)
            {
                var prototype = Draw(food);
                var angle = _random.Range(0f, MathF.Tau);
                // At most 17 from the point, inside the counted radius of 18, so each prop placed
                // here really adds to near.
                var radius = _random.Range(3f, FOOD_RADIUS - 1f);
                var at = new Vector2(point.X + MathF.Cos(angle) * radius, point.Z + MathF.Sin(angle) * radius);
                // Passes all the prop's zones at once, so any ground it may stand on will do.
                // TryPlace tests a single zone instead.
                if (TryTake(PlacementAt(prototype, at, _random.Range(0, 4) * 90f), prototype.Zones)) near++;
            }
        }
    }

    // ---- filling the bands ----

    private bool PlaceFromBand(SizeBand band)
    {
        var choices = _theme.Props.Where(p => band.Contains(p.SizeClass) && p.Id != _theme.LandmarkId).ToList();
        // Draw needs a non-empty list. Without choices, each missing prop of the band counts as a
        // shortfall.
        if (choices.Count == 0) return false;
        // A prop that finds no room gives way to another of its band.
        for (var tries = 0; tries < 4; tries++)
            if (TryPlace(Draw(choices))) return true;
        return false;
    }

    private bool TryPlace(PropPrototype prototype)
    {
        // Splits the flags into single zones, one of which is drawn afresh for each attempt. The
        // prototype needs at least one zone, or there is nothing to draw from.
        var zones = Enum.GetValues<PropZone>().Where(z => z != PropZone.None && prototype.Zones.HasFlag(z)).ToArray();
        for (var attempt = 0; attempt < ATTEMPTS_PER_PROP; attempt++)
        {
            var zone = zones[_random.Range(0, zones.Length)];
            var spot = zone switch
            {
                PropZone.Parking => RoadsideSpot(prototype, TownStreets.PARKING_OFFSET),
                PropZone.Pavement => RoadsideSpot(prototype, TownStreets.PAVEMENT_OFFSET),
                PropZone.Water => WaterSpot(prototype),
                _ => BlockSpot(prototype),
            };
            if (TryTake(spot, zone)) return true;
        }
        return false;
    }

    /// <summary>A spot in a block; plots mostly snap to the block's edges, as a street front would.</summary>
    private PropPlacement BlockSpot(PropPrototype prototype)
    {
        // Props that may not stand on a lot go to a plot in 60% of draws and to a park in the
        // other 40%, if there are parks.
        var snap = prototype.Zones.HasFlag(PropZone.Lot);
        // Buildings go on plots; open-ground things favour the parks.
        var blocks = snap || _parks.Count == 0 || _random.Value < 0.6f ? _plots : _parks;
        var block = blocks[_random.Range(0, blocks.Count)];
        var yaw = _random.Range(0, 4) * 90f;
        // The footprint at the origin gives the distances from the prop's centre to its edges,
        // from which the limits for the centre follow. A block from 0 to 30 and a prop from -4 to
        // 4 allow 4 to 26.
        var local = PropFootprint.At(prototype, Vector2.Zero, yaw);
        var x = Coordinate(block.MinX - local.MinX, block.MaxX - local.MaxX, local.Width, snap);
        var z = Coordinate(block.MinZ - local.MinZ, block.MaxZ - local.MaxZ, local.Depth, snap);
        return PlacementAt(prototype, new Vector2(x, z), yaw);
    }

    /// <summary>
    /// A centre coordinate between <paramref name="low"/> and <paramref name="high"/>. Plots mostly line up in rows
    /// of their own width from either edge, so neighbours pack tightly as along a street front.
    /// </summary>
    private float Coordinate(float low, float high, float width, bool snap)
    {
        // Too wide for the block: the middle is returned and the checks in TryTake decide.
        if (high < low) return (low + high) * 0.5f;
        // One roll settles both questions: 20% anywhere, 40% counted from the low edge, 40% from
        // the high edge.
        var roll = _random.Value;
        if (!snap || roll < 0.2f) return _random.Range(low, high);
        var pitch = width + LOT_MARGIN * 2f;
        // For limits 4 and 26 and width 8, the pitch is 9 and there are 3 slots: centres 4.5, 13.5
        // and 22.5 from the low side, or 25.5, 16.5 and 7.5 from the high side.
        var slot = _random.Range(0, (int)((high - low) / pitch) + 1) * pitch;
        return roll < 0.6f ? low + LOT_MARGIN + slot : high - LOT_MARGIN - slot;
    }

    /// <summary>A spot beside a road, the prop's long side along the road.</summary>
    private PropPlacement RoadsideSpot(PropPrototype prototype, float offset)
    {
        var alongZ = _random.Value < 0.5f;
        var lines = alongZ ? _streets.AlongZ : _streets.AlongX;
        if (lines.Count == 0) return BlockSpot(prototype);
        var centre = lines[_random.Range(0, lines.Count)] + (_random.Value < 0.5f ? -offset : offset);
        var along = _random.Range(-_theme.HalfSize, _theme.HalfSize);
        // A prop longer in z stays unturned on a street along z and gets 90° on one along x. The
        // random half turn then varies which way it faces.
        var longAlongZ = prototype.Size.Z >= prototype.Size.X;
        var yaw = (alongZ == longAlongZ ? 0f : 90f) + (_random.Value < 0.5f ? 0f : 180f);
        return PlacementAt(prototype, alongZ ? new Vector2(centre, along) : new Vector2(along, centre), yaw);
    }

    /// <summary>Anywhere on the harbour's water, moored along either axis.</summary>
    private PropPlacement WaterSpot(PropPrototype prototype)
    {
        var h = _theme.HalfSize;
        // Only the centre is sure to be within the water's range; TryTake checks the rest of the
        // footprint. Max keeps the range from turning round when the water edge lies below -h.
        var at = new Vector2(_random.Range(-h, h), _random.Range(-h, MathF.Max(-h, _streets.WaterEdge)));
        return PlacementAt(prototype, at, _random.Range(0, 4) * 90f);
    }

    private static PropPlacement PlacementAt(PropPrototype prototype, Vector2 at, float yaw) =>
        new(prototype, new Vector3(at.X, 0, at.Y), yaw, PropFootprint.At(prototype, at, yaw));

    /// <summary>
    /// Changes the grid and the layout only when every check passes, so a refused spot leaves no
    /// trace.
    /// </summary>
    private bool TryTake(PropPlacement spot, PropZone zones)
    {
        // The margin is added for the test but not taken, so neighbours are kept one margin apart,
        // not two.
        var margin = (zones & (PropZone.Lot | PropZone.Water)) != 0 ? LOT_MARGIN : SMALL_MARGIN;
        if (!InsideWalls(spot.Footprint) || !OnGroundOf(spot.Footprint, zones) || !_grid.IsFree(spot.Footprint.Grow(margin)))
            return false;
        _grid.Take(spot.Footprint);
        _layout.Props.Add(spot);
        return true;
    }

    private bool InsideWalls(GroundRect r) =>
        _streets.IsInside(r.MinX - 1f, r.MinZ - 1f) && _streets.IsInside(r.MaxX + 1f, r.MaxZ + 1f);

    /// <summary>The whole footprint lies on ground of a kind the zone allows (checked every couple of units).</summary>
    private bool OnGroundOf(GroundRect r, PropZone zones)
    {
        var nx = Math.Max(1, (int)MathF.Ceiling(r.Width / 2f));
        var nz = Math.Max(1, (int)MathF.Ceiling(r.Depth / 2f));
        for (var i = 0; i <= nx; i++)
            for (var j = 0; j <= nz; j++)
                if (!Allows(zones, _streets.KindAt(r.MinX + r.Width * i / nx, r.MinZ + r.Depth * j / nz))) return false;
        return true;
    }

    /// <summary>
    /// Kinds not listed, lanes among them, accept nothing, which keeps the traffic routes clear.
    /// </summary>
    private static bool Allows(PropZone zones, GroundKind kind) => kind switch
    {
        GroundKind.Block => (zones & (PropZone.Lot | PropZone.Yard)) != 0,
        GroundKind.Pavement => zones.HasFlag(PropZone.Pavement),
        GroundKind.Parking => zones.HasFlag(PropZone.Parking),
        GroundKind.Water => zones.HasFlag(PropZone.Water),
        _ => false,
    };

    /// <summary>A prototype drawn by its weight, times <paramref name="favour"/> when given.</summary>
    private PropPrototype Draw(IReadOnlyList<PropPrototype> choices, Func<PropPrototype, float>? favour = null)
    {
        float WeightOf(PropPrototype c) => c.Weight * (favour?.Invoke(c) ?? 1f);
        var total = choices.Sum(WeightOf);
        var pick = _random.Range(0f, total);
        foreach (var c in choices)
        {
            pick -= WeightOf(c);
            if (pick <= 0) return c;
        }
        return choices[^1];
    }

    // ---- event chests ----

    /// <summary>Places for the event chests, spread over the blocks; the first ones get a chest.</summary>
    private void AddEventPositions()
    {
        var chest = EventChest.Create();
        // Runs after the props, so it has to find gaps between them. The attempt limit ends the
        // search in a full town, possibly with fewer places than the theme asks for.
        for (var attempt = 0; attempt < 4000 && _layout.EventPositions.Count < _theme.EventPositions; attempt++)
        {
            var spot = BlockSpot(chest);
            if (_layout.EventPositions.Any(p => Vector3.Distance(p, spot.Position) < 40f)) continue;
            if (!InsideWalls(spot.Footprint) || !OnGroundOf(spot.Footprint, PropZone.Yard) ||
                !_grid.IsFree(spot.Footprint.Grow(LOT_MARGIN))) continue;
            // Takes the ground without adding a prop to the layout; only the position is recorded.
            _grid.Take(spot.Footprint);
            _layout.EventPositions.Add(spot.Position);
        }
        _layout.EventChests.AddRange(_layout.EventPositions.Take(_theme.EventChests));
    }
}
