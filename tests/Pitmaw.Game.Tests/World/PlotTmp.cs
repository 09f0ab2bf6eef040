/*
 * Draws each town theme as an 800 by 800 picture seen from above and writes it as a PNG under
 * /tmp/townplot. Plot lays out a town, paints its parts as filled rectangles through Rect and
 * hands the pixels to Png, which packs them with Chunk, W and Crc. The fields px and h are shared
 * state: both must be set for the current town before Rect is called. Later rectangles cover
 * earlier ones, so the order of painting decides what stays visible.
 */
using System.IO.Compression;
using Pitmaw.Engine;
using Pitmaw.World.Towns;
namespace Pitmaw.Game.Tests.World;
public class PlotTmp
{
    const int N = 800;
    byte[] px = new byte[N * N * 3];
    float h;
    void Rect(float x0, float z0, float x1, float z1, Color c, bool outline = false)
    {
        // World coordinates from -h to h are scaled to pixels: with h = 100, x = -50 becomes 50 /
        // 200 * 800 = 200. The loops below clamp to the picture, as x = h gives 800, one past the
        // last column.
        int a = (int)((x0 + h) / (2 * h) * N), b = (int)((z0 + h) / (2 * h) * N), cc = (int)((x1 + h) / (2 * h) * N), d = (int)((z1 + h) / (2 * h) * N);
        for (int y = Math.Max(0, b); y <= Math.Min(N - 1, d); y++)
        for (int x = Math.Max(0, a); x <= Math.Min(N - 1, cc); x++)
        {
            var edge = outline && (x == a || x == cc || y == b || y == d);
            // Rows are flipped because image rows run downwards, so larger z appears higher up.
            var i = ((N - 1 - y) * N + x) * 3;
            px[i] = (byte)(edge ? 0 : c.R * 255); px[i + 1] = (byte)(edge ? 0 : c.G * 255); px[i + 2] = (byte)(edge ? 0 : c.B * 255);
        }
    }
    [Fact]
    public void Plot()
    {
        foreach (var theme in TownThemes.All())
        {
            px = new byte[N * N * 3];
            var l = TownLayoutGenerator.Generate(theme);
            h = l.HalfSize;
            Rect(-h, -h, h, h, theme.Ground); foreach (var pk in l.Parks) Rect(pk.MinX, pk.MinZ, pk.MaxX, pk.MaxZ, theme.Park);
            // Each street is painted from its widest band to its narrowest, leaving pavement and
            // parking visible as strips on both sides of the road.
            foreach (var x in l.Streets.AlongZ) { Rect(x - 8, -h, x + 8, h, theme.Pavement); Rect(x - 6, -h, x + 6, h, theme.Parking); Rect(x - 3.4f, -h, x + 3.4f, h, theme.Road); }
            foreach (var z in l.Streets.AlongX) { Rect(-h, z - 8, h, z + 8, theme.Pavement); Rect(-h, z - 6, h, z + 6, theme.Parking); Rect(-h, z - 3.4f, h, z + 3.4f, theme.Road); }
            // Large props go first so that small ones are not hidden beneath them.
            foreach (var p in l.Props.OrderByDescending(p => p.Prototype.SizeClass)) Rect(p.Footprint.MinX, p.Footprint.MinZ, p.Footprint.MaxX, p.Footprint.MaxZ, p.Prototype.Parts[0].Color, p.Prototype.SizeClass > 5);
            var cols = new[] { Color.Red, Color.Blue, new Color(1, 0, 1) };
            foreach (var (s, i) in l.SpawnSets.Select((s, i) => (s, i)))
            foreach (var pt in s) Rect(pt.X - 1.5f, pt.Z - 1.5f, pt.X + 1.5f, pt.Z + 1.5f, cols[i % 3]);
            foreach (var e in l.EventPositions) Rect(e.X - 2, e.Z - 2, e.X + 2, e.Z + 2, Color.Yellow, true);
            // WriteAllBytes creates no folders, so the target folder has to exist beforehand.
            File.WriteAllBytes($"/tmp/townplot/{theme.Name}.png", Png(px));
        }
    }
    static byte[] Png(byte[] rgb)
    {
        var raw = new MemoryStream();
        // PNG expects a filter byte before each row; 0 means the row is stored unfiltered.
        for (int y = 0; y < N; y++) { raw.WriteByte(0); raw.Write(rgb, y * N * 3, N * 3); }
        var z = new MemoryStream();
        // The compressor must be closed before z is read, since closing writes out the remaining
        // data. The last argument keeps z itself open.
        using (var zs = new ZLibStream(z, CompressionLevel.Fastest, true)) { raw.Position = 0; raw.CopyTo(zs); }
        var o = new MemoryStream();
        o.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        var ihdr = new byte[13]; W(ihdr, 0, N); W(ihdr, 4, N); ihdr[8] = 8; ihdr[9] = 2;
        Chunk(o, "IHDR", ihdr); Chunk(o, "IDAT", z.ToArray()); Chunk(o, "IEND", Array.Empty<byte>());
        return o.ToArray();
    }
    /// <summary>
    /// Writes v with its highest byte first, as PNG requires: 800 becomes 0, 0, 3, 32.
    /// </summary>
    static void W(byte[] b, int i, int v) { b[i] = (byte)(v >> 24); b[i + 1] = (byte)(v >> 16); b[i + 2] = (byte)(v >> 8); b[i + 3] = (byte)v; }
    static void Chunk(Stream o, string type, byte[] data)
    {
        // The length counts the data alone, while the checksum also covers the four type letters.
        var len = new byte[4]; W(len, 0, data.Length); o.Write(len);
        var td = System.Text.Encoding.ASCII.GetBytes(type).Concat(data).ToArray(); o.Write(td);
        var crc = new byte[4]; W(crc, 0, (int)Crc(td)); o.Write(crc);
    }
    static uint Crc(byte[] d) { uint c = 0xFFFFFFFF; foreach (var b in d) { c ^= b; for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1; } return ~c; }
}
