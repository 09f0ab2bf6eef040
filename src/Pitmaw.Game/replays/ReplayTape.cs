using System.IO.Compression;

namespace Pitmaw.Replays;

/// <summary>
/// The frames of a match as runs of equal frames, deflated: a 120 s match is a few kilobytes. A run is its
/// length, the stick and a flag byte; the frame time follows only where it changed.
/// </summary>
public static class ReplayTape
{
    private const byte RELEASED = 1;
    private const byte TIME_FOLLOWS = 2;

    public static byte[] Encode(IReadOnlyList<ReplayFrame> frames)
    {
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        using (var writer = new BinaryWriter(deflate))
        {
            var lastTime = float.NaN;
            for (var i = 0; i < frames.Count;)
            {
                var frame = frames[i];
                var run = 1;
                while (i + run < frames.Count && frames[i + run] == frame) run++;
                writer.Write7BitEncodedInt(run);
                writer.Write(frame.StickX);
                writer.Write(frame.StickZ);
                var timeChanged = BitConverter.SingleToInt32Bits(frame.DeltaTime) != BitConverter.SingleToInt32Bits(lastTime);
                writer.Write((byte)((frame.PointerReleased ? RELEASED : 0) | (timeChanged ? TIME_FOLLOWS : 0)));
                if (timeChanged) writer.Write(frame.DeltaTime);
                lastTime = frame.DeltaTime;
                i += run;
            }
        }
        return packed.ToArray();
    }

    /// <summary>The frames back; <paramref name="count"/> is how many the file says it holds.</summary>
    /// <exception cref="InvalidDataException">The tape does not hold exactly that many well-formed frames.</exception>
    public static List<ReplayFrame> Decode(byte[] packed, int count)
    {
        var frames = new List<ReplayFrame>(Math.Min(count, 1 << 20));
        try
        {
            using var deflate = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);
            using var reader = new BinaryReader(deflate);
            var time = float.NaN;
            while (frames.Count < count)
            {
                var run = reader.Read7BitEncodedInt();
                if (run <= 0 || run > count - frames.Count) throw new InvalidDataException("a run past the end of the match");
                var x = reader.ReadSByte();
                var z = reader.ReadSByte();
                if (Math.Abs((int)x) > ReplayFrame.STICK_STEPS || Math.Abs((int)z) > ReplayFrame.STICK_STEPS)
                    throw new InvalidDataException("a stick past full deflection");
                var flags = reader.ReadByte();
                if ((flags & TIME_FOLLOWS) != 0) time = reader.ReadSingle();
                if (!float.IsFinite(time) || time < 0f) throw new InvalidDataException("a frame without a time");
                var frame = new ReplayFrame(x, z, (flags & RELEASED) != 0, time);
                for (var i = 0; i < run; i++) frames.Add(frame);
            }
            if (deflate.ReadByte() != -1) throw new InvalidDataException("frames past the end of the match");
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("the frames stop early");
        }
        return frames;
    }
}
