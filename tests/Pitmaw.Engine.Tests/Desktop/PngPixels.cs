/*
 * Decodes a PNG file into one packed integer per pixel, from the top row down. Read walks the
 * chunks, takes size and format from the header, joins the compressed data and inflates it;
 * Unfilter then rebuilds each row from the one above, with Paeth as one of its predictors. Alpha
 * is read past but not returned, and chunk checksums are not compared.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Pitmaw.Engine.Tests.Desktop;

/// <summary>Just enough PNG reading for screenshot checks: 8-bit RGB or RGBA, not interlaced.</summary>
internal static class PngPixels
{
    /// <summary>Every pixel as 0xRRGGBB.</summary>
    public static int[] Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        // Starts after the 8-byte signature. Each chunk takes its data plus 12 bytes for length,
        // type and checksum, so a 13-byte header moves the position from 8 to 33.
        for (var at = 8; at < bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = bytes.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Byte 8 of the header is the bit depth and byte 12 the interlace method.
                if (data[8] != 8 || data[12] != 0) throw new NotSupportedException("Only 8-bit, non-interlaced PNGs.");
                channels = data[9] switch
                {
                    2 => 3,
                    6 => 4,
                    _ => throw new NotSupportedException($"PNG colour type {data[9]}."),
                };
            }
            else if (type == "IDAT") idat.Write(data);
            at += 12 + length;
        }
        // The data chunks are pieces of a single zlib stream, so they are inflated only once
        // joined, and from the start.
        idat.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionMode.Decompress)) z.CopyTo(inflated);
        return Unfilter(inflated.ToArray(), width, height, channels);
    }

    private static int[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        var previous = new byte[stride];
        var current = new byte[stride];
        var pixels = new int[width * height];
        for (var y = 0; y < height; y++)
        {
            // Each stored row has one filter byte ahead of its samples, hence the stride plus one.
            var row = y * (stride + 1);
            var filter = raw[row];
            for (var x = 0; x < stride; x++)
            {
                // Left, above and above-left, each counted as 0 outside the image; the first row
                // sees a zeroed buffer above it.
                int a = x >= channels ? current[x - channels] : 0, b = previous[x], c = x >= channels ? previous[x - channels] : 0;
                var predicted = filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                };
                // The cast keeps the sum modulo 256, as the filters require: 200 + 100 becomes 44.
                current[x] = (byte)(raw[row + 1 + x] + predicted);
            }
            for (var x = 0; x < width; x++)
            {
                var p = x * channels;
                pixels[y * width + x] = (current[p] << 16) | (current[p + 1] << 8) | current[p + 2];
            }
            (previous, current) = (current, previous);
        }
        return pixels;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 10, 20 and 10
    /// the estimate is 20, so b is chosen.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
