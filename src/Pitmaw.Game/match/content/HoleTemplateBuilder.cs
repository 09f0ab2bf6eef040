using Korvane.UI;
using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Match.Content;

/// <summary>
/// Builds the hole template at unit size (opening diameter 1): the size pieces scale it to the hole's size.
/// A kinematic body carries a ring of solid boxes around the opening whose inner faces are the shaft's walls;
/// the detection volume fills the opening down to just under the ground; the shaft bottom and destroy volumes sit
/// below it in the shaft.
/// </summary>
public static class HoleTemplateBuilder
{
    public const int RING_SEGMENTS = 16;
    /// <summary>Opening radius at unit size.</summary>
    public const float OPENING_RADIUS = 0.5f;
    /// <summary>The rim ring reaches this far, so objects tipping over the edge lie on something.</summary>
    public const float RIM_OUTER_RADIUS = 1.25f;
    /// <summary>
    /// World units below ground of the solid shaft walls: they guide what drops through the visible top of the
    /// shaft; deeper down nothing can be seen or met, so the walls stop.
    /// </summary>
    public const float SHAFT_DEPTH = 8f;
    /// <summary>World units below ground of the drawn shaft.</summary>
    public const float DRAWN_SHAFT_DEPTH = 40f;
    /// <summary>
    /// The detection volume reaches from just above the ground to below the destroy volume: a piece leaves it (and goes
    /// back to the ground layer) only once it is wholly under the ground, and the shaft walls keep it in line with
    /// the destroy volume until it has passed through.
    /// </summary>
    public const float DETECTION_TOP = 1f;
    public const float DETECTION_BOTTOM = -9f;
    /// <summary>
    /// Below this the detection volume is as wide as the shaft walls are thick: a piece the trailing wall pushes
    /// into itself at speed stays on the in-hole layer, so the wall keeps meeting it and pushes it back inside.
    /// Its top is under the ground, so nothing standing beside the opening touches it.
    /// </summary>
    public const float WIDE_DETECTION_TOP = -0.25f;
    /// <summary>
    /// Height of the marks drawn flat around the opening (arrow, rings, the skin's rim): above the paint of a town's
    /// roads and pavements, which stand a few centimetres over the plain ground.
    /// </summary>
    public const float GROUND_MARK_HEIGHT = 0.12f;
    public static readonly Vector3 PipeBottomCenter = new(0, -4f, 0);
    public static readonly Vector3 PipeDestroyCenter = new(0, -7f, 0);
    private const float PIPE_VOLUME_HEIGHT = 2f;
    private const float NAME_TAG_HEIGHT = 3f;
    private const float XP_RING_DIAMETER = 1.4f;
    /// <summary>Share of the ring's radius that is drawn.</summary>
    private const float XP_RING_THICKNESS = 0.08f;

    public static readonly Color ShaftColor = new(0.06f, 0.05f, 0.09f);
    public static readonly Color ArrowColor = new(1f, 1f, 1f, 0.9f);
    public static readonly Color CrownColor = new(1f, 0.8f, 0.15f);
    public static readonly Color DeathRingColor = new(0.95f, 0.2f, 0.2f, 0.85f);

    /// <summary>A switched-off hole template; clone it, then switch the clone on.</summary>
    public static Hole BuildTemplate(string name = "Hole Template")
    {
        var root = ContentKit.Template(name);
        var hole = root.AddComponent<Hole>();
        var body = root.AddComponent<PhysicsBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var r = hole.references;

        var solid = SizePiece(r, root, "Body");
        BuildRim(r, solid);

        var volumes = SizePiece(r, root, "Triggers");
        r.fallingObjectTrigger = BuildDetection(r, volumes);
        BuildPipeVolume(r, volumes, FallingObjectBehaviour.PIPE_BOTTOM_TAG, PipeBottomCenter);
        BuildPipeVolume(r, volumes, FallingObjectBehaviour.PIPE_DESTROY_TAG, PipeDestroyCenter);
        r.core = BuildCore(r, volumes);

        var models = SizePiece(r, root, Hole.MODELS_CHILD);
        ContentKit.Paint(ContentKit.Child(models, "ShaftLining", new Vector3(0, -0.02f, 0)),
            MeshBuilder.Cylinder(OPENING_RADIUS * 1.02f, 0.04f, 24), ShaftColor);

        r.directionMarker = SizePiece(r, root, "Direction");
        r.directionTriangleSprite = BuildArrow(r.directionMarker);
        r.skinParent = SizePiece(r, root, "Skins");
        BuildCrown(r, root);
        BuildDeathRing(r, root);
        BuildNameTag(r, root);
        BuildXpBar(r, SizePiece(r, root, "XpRing"));

        root.AddComponent<GroundOpening>().Depth = DRAWN_SHAFT_DEPTH;
        root.AddComponent<HoleOpeningFollower>();
        return hole;
    }

    private static SceneObject SizePiece(Hole.EditorReferences r, SceneObject root, string name)
    {
        var piece = ContentKit.Child(root, name);
        r.sizePieces.Add(piece);
        return piece;
    }

    private static float SegmentWidth(float radius) => 2f * radius * MathF.Tan(MathF.PI / RING_SEGMENTS) * 1.05f;

    private static void BuildRim(Hole.EditorReferences r, SceneObject parent)
    {
        var depth = RIM_OUTER_RADIUS - OPENING_RADIUS;
        var mid = (RIM_OUTER_RADIUS + OPENING_RADIUS) * 0.5f;
        RingOfBoxes(r, parent, "Rim", mid, new Vector3(SegmentWidth(RIM_OUTER_RADIUS), SHAFT_DEPTH, depth), -SHAFT_DEPTH * 0.5f);
    }

    private static void RingOfBoxes(Hole.EditorReferences r, SceneObject parent, string name, float radius,
        Vector3 size, float centerY)
    {
        for (var i = 0; i < RING_SEGMENTS; i++)
        {
            var angle = 360f / RING_SEGMENTS * i;
            var rotation = ContentKit.Yaw(angle);
            var piece = ContentKit.Child(parent, $"{name}{i}", Vector3.Transform(new Vector3(0, centerY, radius), rotation));
            piece.LocalRotation = rotation;
            ContentKit.Box(piece, size);
            r.colliderObjects.Add(piece);
        }
    }

    private static HoleTrigger BuildDetection(Hole.EditorReferences r, SceneObject parent)
    {
        var o = ContentKit.Child(parent, "FallingObjectTrigger");
        var height = DETECTION_TOP - DETECTION_BOTTOM;
        ContentKit.Cylinder(o, OPENING_RADIUS, height, new Vector3(0, DETECTION_TOP - height * 0.5f, 0), trigger: true);
        var wideHeight = WIDE_DETECTION_TOP - DETECTION_BOTTOM;
        ContentKit.Cylinder(o, RIM_OUTER_RADIUS, wideHeight, new Vector3(0, WIDE_DETECTION_TOP - wideHeight * 0.5f, 0),
            trigger: true);
        r.triggerObjects.Add(o);
        return o.AddComponent<HoleTrigger>();
    }

    private static void BuildPipeVolume(Hole.EditorReferences r, SceneObject parent, string tag, Vector3 center)
    {
        var o = ContentKit.Child(parent, tag, center);
        o.Tag = tag;
        ContentKit.Cylinder(o, OPENING_RADIUS, PIPE_VOLUME_HEIGHT, trigger: true);
        r.triggerObjects.Add(o);
    }

    private static HoleCore BuildCore(Hole.EditorReferences r, SceneObject parent)
    {
        var o = ContentKit.Child(parent, HoleCore.PIPE_CORE_TAG, new Vector3(0, -0.5f, 0));
        o.Tag = HoleCore.PIPE_CORE_TAG;
        ContentKit.Cylinder(o, OPENING_RADIUS, 0.5f, trigger: true);
        r.triggerObjects.Add(o);
        return o.AddComponent<HoleCore>();
    }

    private static SceneObject BuildArrow(SceneObject marker)
    {
        var arrow = ContentKit.Child(marker, "Arrow", new Vector3(0, GROUND_MARK_HEIGHT, 0.82f));
        var tip = ContentKit.Child(arrow, "Tip");
        tip.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        tip.LocalScale = new Vector3(1f, 1f, 0.05f);
        ContentKit.Paint(tip, MeshBuilder.Cone(0.1f, 0.16f, 3), ArrowColor);
        return arrow;
    }

    private static void BuildCrown(Hole.EditorReferences r, SceneObject root)
    {
        var crown = ContentKit.Child(root, "Crown");
        var model = ContentKit.Child(crown, "CrownModel", new Vector3(0, 2.5f, 0));
        ContentKit.Paint(model, MeshBuilder.Combine("Crown",
            new MeshPart(MeshBuilder.Cylinder(0.6f, 0.4f, 10), Vector3.Zero, CrownColor),
            new MeshPart(MeshBuilder.Cone(0.2f, 0.5f, 4), new Vector3(0.45f, 0.2f, 0), CrownColor),
            new MeshPart(MeshBuilder.Cone(0.2f, 0.5f, 4), new Vector3(-0.45f, 0.2f, 0), CrownColor),
            new MeshPart(MeshBuilder.Cone(0.2f, 0.5f, 4), new Vector3(0, 0.2f, 0.45f), CrownColor),
            new MeshPart(MeshBuilder.Cone(0.2f, 0.5f, 4), new Vector3(0, 0.2f, -0.45f), CrownColor)), Color.White);
        var hc = crown.AddComponent<HoleCrown>();
        hc.references.crownObject = crown;
        r.crownObject = crown;
        r.crown = hc;
    }

    /// <summary>The countdown on the ground while dead: a red ring running down and its digit.</summary>
    private static void BuildDeathRing(Hole.EditorReferences r, SceneObject root)
    {
        var ring = ContentKit.Child(root, "DeathTimer", new Vector3(0, GROUND_MARK_HEIGHT + 0.02f, 0));
        r.deathTimerObject = ring;
        var image = ContentKit.GroundImage(ring, "Ring", OPENING_RADIUS * 2f, Sprite.Procedural(SpriteShape.Ring), DeathRingColor);
        image.FillMethod = FillMethod.Radial;
        image.FillAmount = 1f;
        r.deathTimerImage = image;
        var digit = ContentKit.Child(image.SceneObject.Parent!, "Digit").AddComponent<UIText>();
        digit.Rect.Stretch();
        digit.FontSize = 48;
        digit.Bold = true;
        digit.Color = Color.White;
        r.deathTimerText = digit;
    }

    /// <summary>The name floating over the hole, the same size on screen whatever the zoom.</summary>
    private static void BuildNameTag(Hole.EditorReferences r, SceneObject root)
    {
        var tag = ContentKit.Child(root, "Pseudo");
        var label = tag.AddComponent<WorldLabel>();
        label.Offset = new Vector3(0, NAME_TAG_HEIGHT, 0);
        label.WorldHeight = 0f;
        label.FontSize = 34;
        label.OutlineColor = LabelRim.Colour;
        r.pseudoObject = tag;
        r.pseudoText = label;
        r.pseudoRankSprite = ContentKit.Child(tag, "Rank");
    }

    /// <summary>The experience ring just outside the rim, filling clockwise.</summary>
    private static void BuildXpBar(Hole.EditorReferences r, SceneObject piece)
    {
        var bar = ContentKit.Child(piece, "XpBar", new Vector3(0, GROUND_MARK_HEIGHT, 0));
        r.xpBarObject = bar;
        var image = ContentKit.GroundImage(bar, "Ring", XP_RING_DIAMETER, Sprite.Procedural(SpriteShape.Ring, 0f, XP_RING_THICKNESS), Color.White);
        image.FillMethod = FillMethod.Radial;
        image.FillAmount = 0f;
        r.xpBarImage = image;
    }

}
