using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>
/// A picture for images: one of the named procedural shapes ("Circle", "Ring", "RoundedRect", "Arrow", "Star",
/// "Chest"…), a PNG file, or pixels painted in code. Sprites are immutable and shared.
/// </summary>
public sealed class Sprite
{
    private static readonly Dictionary<string, Sprite?> Registry = new(StringComparer.Ordinal);
    private static readonly object Gate = new();

    private readonly Lazy<byte[]>? _pixels;

    private Sprite(string name, SpriteShape shape, string? filePath, Vector2 nativeSize, Lazy<byte[]>? pixels = null)
    {
        Name = name;
        Shape = shape;
        FilePath = filePath;
        NativeSize = nativeSize;
        _pixels = pixels;
    }

    public string Name { get; }
    public SpriteShape Shape { get; }
    /// <summary>Full path of the PNG, for file sprites.</summary>
    public string? FilePath { get; }
    /// <summary>RGBA bytes, row by row from the top, for sprites painted in code (a deferred painting runs on first read).</summary>
    public byte[]? Pixels => _pixels?.Value;
    /// <summary>Size in pixels (procedural shapes: 100 × 100).</summary>
    public Vector2 NativeSize { get; }
    /// <summary>RoundedRect: corner radius as a share of the shorter side (0..0.5).</summary>
    public float Roundness { get; init; } = 0.25f;
    /// <summary>Ring: thickness as a share of the outer radius.</summary>
    public float Thickness { get; init; } = 0.22f;

    public bool IsProcedural => Shape != SpriteShape.None;

    /// <summary>Folders searched for PNG sprites, in order (the game's content and the host's assets).</summary>
    public static SearchFolderList SearchFolders { get; } =
    [
        Path.Combine(AppContext.BaseDirectory, "content"),
        Path.Combine(AppContext.BaseDirectory, "assets"),
    ];

    public static Sprite Procedural(SpriteShape shape) => Get(shape.ToString())!;

    /// <summary>A procedural variant with its own parameters (e.g. a thinner ring).</summary>
    public static Sprite Procedural(SpriteShape shape, float roundness, float thickness) =>
        new(shape.ToString(), shape, null, new Vector2(100, 100)) { Roundness = roundness, Thickness = thickness };

    /// <summary>
    /// A sprite by name: a procedural shape name, a registered sprite, or a PNG path relative to the search
    /// folders ("icons/star.png"; ".png" may be left out). Unknown names log once and give null.
    /// </summary>
    public static Sprite? Get(string name)
    {
        lock (Gate)
        {
            if (Registry.TryGetValue(name, out var known)) return known;
            Sprite? made;
            if (Enum.TryParse<SpriteShape>(name, out var shape) && shape != SpriteShape.None)
                made = new Sprite(name, shape, null, new Vector2(100, 100));
            else if (FindFile(name) is { } path)
                made = FromFile(path, name);
            else
            {
                made = null;
                Log.Warning($"Sprite '{name}' not found.");
            }
            // Misses are remembered too, so each is logged once.
            Registry[name] = made;
            return made;
        }
    }

    /// <summary>Adds a sprite under a name (content builders, tests).</summary>
    public static void Register(string name, Sprite sprite)
    {
        lock (Gate) Registry[name] = sprite;
    }

    /// <summary>A PNG sprite read from <paramref name="path"/>; its size comes from the file header.</summary>
    public static Sprite? FromFile(string path, string? name = null)
    {
        var size = PngHeader.TryReadSize(path);
        if (size == null)
        {
            Log.Warning($"Sprite file '{path}' is missing or not a PNG.");
            return null;
        }
        return new Sprite(name ?? Path.GetFileNameWithoutExtension(path), SpriteShape.None, Path.GetFullPath(path), size.Value);
    }

    /// <summary>A sprite of RGBA pixels (4 bytes each, row by row from the top); the bytes are copied.</summary>
    public static Sprite FromPixels(string name, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException($"Sprite '{name}' needs {width} × {height} × 4 bytes, got {rgba.Length}.", nameof(rgba));
        return new Sprite(name, SpriteShape.None, null, new Vector2(width, height), new Lazy<byte[]>((byte[])rgba.Clone()));
    }

    /// <summary>
    /// A sprite of RGBA pixels painted by <paramref name="paint"/> when first read (drawn, mostly), once, on any thread:
    /// icons of screens a player may never open cost nothing until shown.
    /// </summary>
    public static Sprite Painted(string name, int width, int height, Func<byte[]> paint)
    {
        if (width <= 0 || height <= 0) throw new ArgumentException($"Sprite '{name}' needs a size, got {width} × {height}.");
        return new Sprite(name, SpriteShape.None, null, new Vector2(width, height), new Lazy<byte[]>(() =>
        {
            var rgba = paint();
            if (rgba.Length != width * height * 4)
                throw new InvalidOperationException($"Sprite '{name}' needs {width} × {height} × 4 bytes, got {rgba.Length}.");
            return rgba;
        }));
    }

    private static string? FindFile(string name)
    {
        if (name.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(name)) return null;
        foreach (var folder in SearchFolders)
            foreach (var candidate in new[] { name, name + ".png" })
            {
                var path = Path.Combine(folder, candidate);
                if (File.Exists(path)) return path;
            }
        return null;
    }

    public override string ToString() => Name;
}
