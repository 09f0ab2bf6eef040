/*
 * Checks the signature and takes the size from the first 24 bytes; a missing, short, foreign or
 * unreadable file gives null rather than an exception.
 */
using System.Collections.Immutable;
using System.Buffers.Binary;
using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>Reads a PNG's pixel size from its header, without decoding it.</summary>
internal static class PngHeader
{
    private static readonly ImmutableArray<byte> Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static Vector2? TryReadSize(string path)
    {
        try
        {
            if (!File.Exists(path)) return null;
            Span<byte> head = stackalloc byte[24];
            using var stream = File.OpenRead(path);
            if (stream.ReadAtLeast(head, 24, throwOnEndOfStream: false) < 24) return null;
            if (!head[..8].SequenceEqual(Signature.AsSpan())) return null;
            // Signature (8 bytes), chunk length (4) and chunk type (4) come first, so width starts
            // at 16; bytes 00 00 01 00 read as 256.
            var w = BinaryPrimitives.ReadInt32BigEndian(head[16..20]);
            var h = BinaryPrimitives.ReadInt32BigEndian(head[20..24]);
            return w > 0 && h > 0 ? new Vector2(w, h) : null;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }
}
