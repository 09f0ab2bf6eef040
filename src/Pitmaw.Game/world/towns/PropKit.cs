/*
 * Turns a few measurements and colours into prop prototypes for the town lists. A maker first
 * builds plain solid parts, from which PropColliders takes the collision boxes; people, animals,
 * trees, vehicles and buildings also pass a finer look that is only drawn, so the two must keep
 * roughly the same outline. Parts stand on y = 0 with their x and z centred on the prop, y being
 * the underside of a piece, and the front of a vehicle or animal points along +z. The makers are
 * static and share only constants, so they can be called in any order.
 */
using Pitmaw.Match;
using static Pitmaw.World.Towns.Shapes;

namespace Pitmaw.World.Towns;

/// <summary>Makers for the kinds of prop every town has, each from a handful of primitives.</summary>
public static class PropKit
{
    public const PropZone SMALL_THINGS = PropZone.Pavement | PropZone.Yard;
    private const string DARK_GLASS = "#2B3A4A";
    private const string TYRE = "#1E1E22";

    /// <summary>
    /// Passes the parts on unchanged, so the caller must keep them on the ground and inside the
    /// size class it names.
    /// </summary>
    public static PropPrototype Thing(string id, int sizeClass, PropZone zones, params PropPart[] parts) =>
        new(id, sizeClass, FallingObjectType.InanimateObject, zones, parts);

    /// <summary>A building of free shape on a plot.</summary>
    public static PropPrototype Structure(string id, int sizeClass, params PropPart[] parts)
    {
        return new PropPrototype(id, sizeClass, FallingObjectType.Building, PropZone.Lot, parts);
    }

    /// <summary>
    /// Having any tags array, even an empty one, marks the person as uniformed and keeps the shirt
    /// out of the colourways.
    /// </summary>
    public static PropPrototype Person(string id, string shirt, string trousers, string skin = PersonLook.SKIN,
        string[]? tags = null, string? hat = null, bool helmet = false)
    {
        // Legs reach 0.8, the torso 1.45 and the head 1.79. A helmet changes only the look, never
        // these solid blocks.
        var parts = new List<PropPart>
        {
            Box(0, 0, 0, 0.42f, 0.8f, 0.26f, trousers),
            Box(0, 0.8f, 0, 0.5f, 0.65f, 0.3f, shirt),
            Ball(0, 1.45f, 0, 0.34f, skin),
        };
        if (hat != null) parts.Add(Box(0, 1.72f, 0, 0.4f, 0.14f, 0.4f, hat));
        var look = PersonLook.Parts(shirt, trousers, skin, hat, helmet);
        return new PropPrototype(id, 1, FallingObjectType.People, SMALL_THINGS, parts, tags, look,
            PersonLook.Colourways(look, shirt, uniform: tags != null));
    }

    /// <summary>An animal of the profile's list: its id and display-name key are its first two labels.</summary>
    public static PropPrototype Animal(string animalId, int sizeClass, float length, float height, string body, string head)
    {
        // The head spans z from 0.25 to 0.5 of the length and its top is exactly the given height,
        // while the body ends at 0.375 either way. Two legs at opposite corners are enough for the
        // solid shape.
        var width = length * 0.45f;
        var parts = new[]
        {
            Box(0, height * 0.45f, 0, width, height * 0.4f, length * 0.75f, body),
            Box(-width * 0.3f, 0, -length * 0.25f, width * 0.25f, height * 0.45f, width * 0.25f, body),
            Box(width * 0.3f, 0, length * 0.2f, width * 0.25f, height * 0.45f, width * 0.25f, body),
            Box(0, height * 0.65f, length * 0.375f, width * 0.7f, height * 0.35f, length * 0.25f, head),
        };
        // Upper-casing is culture-invariant because the key must match on every machine: Rabbit
        // gives TXT_ANIMAL_RABBIT even where the local capital of i is dotted.
        return new PropPrototype(animalId, sizeClass, FallingObjectType.Animal, PropZone.Yard, parts,
            new[] { animalId, "TXT_ANIMAL_" + animalId.ToUpperInvariant() }, AnimalLook.Parts(animalId, length, height, body, head));
    }

    /// <summary>
    /// A tree: solid as its trunk and one crown, drawn as a round crown of two clumps, a fir of three tiers, or a palm's
    /// fronds and nuts.
    /// </summary>
    public static PropPrototype Tree(string id, int sizeClass, float trunkHeight, float crownDiameter, string crown,
        bool pointed = false, string trunk = "#7A5230", bool palm = false)
    {
        var (t, d) = (trunkHeight, crownDiameter);
        // Only pointed matters to the solid crown; a palm collides as a ball although it is drawn
        // as flat fronds.
        var crownPart = pointed
            ? Cone(0, t * 0.6f, 0, d, d * 1.6f, crown)
            : Ball(0, t * 0.8f, 0, d, crown);
        var trunkPart = Cylinder(0, 0, 0, d * 0.16f, t, trunk);
        var parts = new[] { trunkPart, crownPart };
        // Pointed wins if palm is set too. The third fir tier starts 0.95 d above the first and is
        // 0.65 d tall, so its tip meets the solid cone's at 1.6 d. The palm's trunk is stretched
        // up to its fronds, and Center has to change along with Size because it is the middle of
        // the piece: for t = 4 and d = 2.6 the trunk is 4.5 tall with its centre at 2.25.
        PropPart[] look = pointed
            ? new[]
            {
                trunkPart, Cone(0, t * 0.6f, 0, d, d * 0.8f, crown), Cone(0, t * 0.6f + d * 0.5f, 0, d * 0.78f, d * 0.65f, crown),
                Cone(0, t * 0.6f + d * 0.95f, 0, d * 0.55f, d * 0.65f, crown),
            }
            : palm
                ? new[]
                {
                    trunkPart with { Size = trunkPart.Size with { Y = t * 0.8f + d * 0.5f }, Center = trunkPart.Center with { Y = (t * 0.8f + d * 0.5f) * 0.5f } },
                    Box(0, t * 0.8f + d * 0.45f, 0, d, d * 0.06f, d * 0.22f, crown), Box(0, t * 0.8f + d * 0.45f, 0, d * 0.22f, d * 0.06f, d, crown),
                    Box(0, t * 0.8f + d * 0.5f, 0, d * 0.7f, d * 0.06f, d * 0.7f, crown), Ball(0.06f * d, t * 0.8f + d * 0.36f, 0, d * 0.12f, "#6D4C41"),
                    Ball(-0.06f * d, t * 0.8f + d * 0.36f, 0.04f * d, d * 0.12f, "#6D4C41"),
                }
                : new[]
                {
                    trunkPart, Blob(0, t * 0.8f + d * 0.08f, 0, d * 0.9f, d * 0.72f, d * 0.9f, crown),
                    Ball(d * 0.12f, t * 0.8f + d * 0.4f, -d * 0.08f, d * 0.58f, crown),
                };
        return new PropPrototype(id, sizeClass, FallingObjectType.InanimateObject, PropZone.Yard | PropZone.Pavement, parts, look: look);
    }

    /// <summary>A road vehicle, nose along +z: body, cabin and four wheels; a livery keeps its one paint.</summary>
    public static PropPrototype Vehicle(string id, int sizeClass, float length, float width, float height, string body,
        string? cabin = null, float cabinShare = 0.5f, PropZone zones = PropZone.Parking, bool lights = true,
        bool livery = false)
    {
        var wheel = height * 0.32f;
        // A cabin fills whatever is left up to the full height; without one the vehicle stops at
        // 0.86 of it, half a wheel plus the body. A 1.8 high Rover has its body from 0.288 to
        // 1.098 and its cabin from there to 1.8.
        var bodyHeight = height * (cabin == null ? 0.7f : 0.45f);
        var parts = new List<PropPart> { Box(0, wheel * 0.5f, 0, width, bodyHeight, length, body) };
        if (cabin != null)
        {
            var cabinLength = length * cabinShare;
            parts.Add(Box(0, wheel * 0.5f + bodyHeight, -length * 0.05f, width * 0.9f, height - wheel * 0.5f - bodyHeight,
                cabinLength, cabin));
        }
        // Each wheel is 0.22 thick and centred 0.1 inside the body's side, so it sticks out by
        // 0.01 and stays visible.
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            parts.Add(Box(x * (width * 0.5f - 0.1f), 0, z * length * 0.32f, 0.22f, wheel, wheel, TYRE));
        return new PropPrototype(id, sizeClass, FallingObjectType.Vehicle, zones, parts, look:
            VehicleLook.Parts(length, width, height, body, cabin, cabinShare, lights),
            colourways: livery ? null : VehicleLook.Colourways(body));
    }

    /// <summary>A boat or ship: hull, deck house and masts with sails; stands on a plot when it is big.</summary>
    public static PropPrototype Ship(string id, int sizeClass, float length, float width, string hull, string sail,
        int masts, PropZone zones)
    {
        var hullHeight = width * 0.55f;
        // The narrow keel block and the wider hull above it overlap by a tenth of the hull height,
        // leaving no gap between them.
        var parts = new List<PropPart>
        {
            Box(0, 0, 0, width * 0.6f, hullHeight * 0.5f, length * 0.8f, hull),
            Box(0, hullHeight * 0.4f, 0, width, hullHeight * 0.6f, length, hull),
            Box(0, hullHeight, -length * 0.35f, width * 0.8f, hullHeight * 0.5f, length * 0.2f, "#8A5A33"),
        };
        for (var i = 0; i < masts; i++)
        {
            // One mast stands in the middle; the formula would divide zero by zero there and give
            // NaN. More masts spread evenly over the middle half: three on a 22 long Galleon stand
            // at -5.5, 0 and 5.5.
            var z = masts == 1 ? 0 : -length * 0.25f + length * 0.5f * i / (masts - 1);
            var mastHeight = length * 0.7f;
            parts.Add(Cylinder(0, hullHeight, z, Math.Max(0.12f, width * 0.06f), mastHeight, "#5B3B22"));
            parts.Add(Box(0, hullHeight + mastHeight * 0.3f, z, width * 0.9f, mastHeight * 0.55f, 0.1f, sail));
        }
        return new PropPrototype(id, sizeClass, FallingObjectType.Vehicle, zones, parts);
    }

    /// <summary>A rocket on its fins: body, nose cone and boosters.</summary>
    public static PropPrototype Rocket(string id, int sizeClass, float diameter, float height, string body, string nose)
    {
        // The nose is part of the given height, so height must exceed 1.6 diameters or no body is
        // left. Shuttle, 5 by 22, gets a nose of 8 on a body of 14.
        var noseHeight = diameter * 1.6f;
        var parts = new[]
        {
            Cylinder(0, 0, 0, diameter, height - noseHeight, body),
            Cone(0, height - noseHeight, 0, diameter, noseHeight, nose),
            Box(0, 0, 0, diameter * 1.7f, height * 0.12f, diameter * 0.15f, nose),
            Box(0, 0, 0, diameter * 0.15f, height * 0.12f, diameter * 1.7f, nose),
        };
        return new PropPrototype(id, sizeClass, FallingObjectType.Vehicle, PropZone.Lot, parts);
    }

    /// <summary>
    /// Nested here, so the prop lists reach it by its short name through their static using of
    /// PropKit.
    /// </summary>
    public enum Roof { Flat, Pointed, Spire, Dome }

    /// <summary>
    /// A building on its plot, solid as its walls, a band of dark windows per storey and a roof; drawn in its town's kit.
    /// </summary>
    public static PropPrototype Building(string id, int sizeClass, float width, float depth, float height, string wall,
        string roof, Roof roofStyle = Roof.Flat, string windows = DARK_GLASS, int maxBands = 6, BuildingKit? kit = null)
    {
        // The roof is taken out of the given height, so a sloped or domed building must be taller
        // than 0.6 of its shorter side to have any wall.
        var roofHeight = roofStyle == Roof.Flat ? 0.4f : Math.Min(width, depth) * 0.6f;
        var wallHeight = height - roofHeight;
        var parts = new List<PropPart> { Box(0, 0, 0, width, wallHeight, depth, wall) };
        var storeys = Math.Max(1, (int)(wallHeight / 3f));
        var bands = Math.Min(storeys, maxBands);
        // Dividing by one more than the bands leaves equal gaps at the ground and under the roof.
        // A Townhall of 12 by 12 by 18 has 10.8 of wall, three storeys and bands centred at 2.7,
        // 5.4 and 8.1.
        var step = wallHeight / (bands + 1);
        // A band stands out 0.05 per side, under the 0.06 slack of PropColliders, so one within
        // the wall's height adds no collision box.
        for (var i = 1; i <= bands; i++)
            parts.Add(Box(0, step * i - 0.45f, 0, width + 0.1f, 0.9f, depth + 0.1f, windows));
        // Every style ends exactly at the given height. The dome is a whole blob centred on the
        // wall top, so on a low wall its lower half reaches below ground: MiniDome's starts at
        // -3.2.
        parts.Add(roofStyle switch
        {
            Roof.Pointed => Pyramid(0, wallHeight, 0, width * 1.06f, roofHeight, depth * 1.06f, roof),
            Roof.Spire => Cone(0, wallHeight, 0, Math.Min(width, depth) * 1.1f, roofHeight, roof),
            Roof.Dome => Blob(0, wallHeight - roofHeight, 0, width * 0.95f, roofHeight * 2f, depth * 0.95f, roof),
            _ => Box(0, wallHeight, 0, width * 0.9f, roofHeight, depth * 0.9f, roof),
        });
        return new PropPrototype(id, sizeClass, FallingObjectType.Building, PropZone.Lot, parts, look:
            BuildingLook.Parts(parts, width, depth, wallHeight, wall, roof, roofStyle, kit ?? BuildingKit.City));
    }
}
