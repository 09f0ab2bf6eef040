/*
 * Packs a match's frames into a deflated byte tape and unpacks them again. Encode groups
 * neighbouring equal frames into runs, asks Changed which parts differ from the run before, and
 * has Write put down just those parts. Decode goes the other way: Read lays the stored parts over
 * the previous frame, Check refuses values out of range, and the result is added once for each
 * frame of the run. Each run builds on the one before, so a tape can only be read from its start,
 * and Write and Read must agree on order and width of every part.
 */
using System.IO.Compression;
using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Replays;

/// <summary>
/// The frames of a match as runs of equal frames, each written as only the parts that changed since the run before,
/// deflated: a 120 s match is a few kilobytes. A run is its length, a byte naming the parts that follow, then those.
/// </summary>
public static class ReplayTape
{
    /// <summary>
    /// Each part is one bit of a mask stored in the tape, so renumbering one changes how existing
    /// tapes read. The mask is written as a 7-bit encoded integer: one byte up to 127, two from
    /// WHEEL or FOCUS upwards.
    /// </summary>
    private const int TIME = 1;
    private const int STICK = 2;
    private const int POINTER = 4;
    private const int KEYS = 8;
    private const int PADS = 16;
    private const int AXES = 32;
    private const int SCREEN = 64;
    private const int FOCUS = 128;
    private const int WHEEL = 256;
    private const int DEVICE = 512;
    /// <summary>
    /// The ten bits above added together (1 + 2 + 4 up to 512). A further part has to be added here
    /// as well as in Changed, Write and Read.
    /// </summary>
    private const int WHOLE = 1023;

    public static byte[] Encode(IReadOnlyList<ReplayFrame> frames)
    {
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        using (var w = new BinaryWriter(deflate))
        {
            var last = default(ReplayFrame);
            var first = true;
            for (var i = 0; i < frames.Count;)
            {
                var frame = frames[i];
                // Counts the frames equal to this one, itself included: A A A B gives a run of 3
                // and then a run of 1.
                var run = 1;
                while (i + run < frames.Count && frames[i + run] == frame) run++;
                // The first run has no predecessor, so it carries all its parts even where they
                // equal the defaults; Decode insists on this.
                var parts = first ? WHOLE : Changed(last, frame);
                w.Write7BitEncodedInt(run);
                w.Write7BitEncodedInt(parts);
                Write(w, frame, parts);
                last = frame;
                first = false;
                i += run;
            }
        }
        // The writer and the deflate stream are closed by now, which flushes the last compressed
        // block; taking the bytes inside the block above would cut the tape short.
        return packed.ToArray();
    }

    /// <summary>The frames back; <paramref name="count"/> is how many the file says it holds.</summary>
    /// <exception cref="InvalidDataException">The tape does not hold exactly that many well-formed frames.</exception>
    public static List<ReplayFrame> Decode(byte[] packed, int count)
    {
        // The count comes from the file, so the room reserved up front stops at 1,048,576 frames;
        // the list still grows beyond that if the tape really holds more.
        var frames = new List<ReplayFrame>(Math.Min(count, 1 << 20));
        try
        {
            using var deflate = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);
            using var r = new BinaryReader(deflate);
            var frame = default(ReplayFrame);
            while (frames.Count < count)
            {
                var run = r.Read7BitEncodedInt();
                // Comparing with the frames still missing avoids an overflowing sum: with 90 of
                // 100 read, a run of 11 is refused. A run of zero would make no progress.
                if (run <= 0 || run > count - frames.Count) throw new InvalidDataException("a run past the end of the match");
                var parts = r.Read7BitEncodedInt();
                if (frames.Count == 0 ? parts != WHOLE : (parts & ~WHOLE) != 0) throw new InvalidDataException("a frame of unknown parts");
                frame = Read(r, frame, parts);
                // Once per run is enough, since the run repeats this same frame.
                Check(frame);
                for (var i = 0; i < run; i++) frames.Add(frame);
            }
            // The loop stops at the expected count, so one more readable byte means the tape holds
            // more than it should.
            if (deflate.ReadByte() != -1) throw new InvalidDataException("frames past the end of the match");
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("the frames stop early");
        }
        return frames;
    }

    private static int Changed(ReplayFrame a, ReplayFrame b)
    {
        var parts = 0;
        // Comparing bits keeps the exact value: 0 and -0 are equal as floats but differ here, and
        // a NaN equals itself.
        if (BitConverter.SingleToInt32Bits(a.DeltaTime) != BitConverter.SingleToInt32Bits(b.DeltaTime)) parts |= TIME;
        if (a.StickX != b.StickX || a.StickZ != b.StickZ) parts |= STICK;
        if (a.Input.Pointer != b.Input.Pointer || PointerFlags(a.Input) != PointerFlags(b.Input)) parts |= POINTER;
        if (a.Input.KeysHeld != b.Input.KeysHeld || a.Input.KeysPressed != b.Input.KeysPressed) parts |= KEYS;
        if (a.Input.PadsHeld != b.Input.PadsHeld || a.Input.PadsPressed != b.Input.PadsPressed) parts |= PADS;
        if (a.Axes != b.Axes) parts |= AXES;
        if (a.ScreenWidth != b.ScreenWidth || a.ScreenHeight != b.ScreenHeight) parts |= SCREEN;
        if (a.Focus != b.Focus) parts |= FOCUS;
        if (BitConverter.SingleToInt32Bits(a.Input.Wheel) != BitConverter.SingleToInt32Bits(b.Input.Wheel)) parts |= WHEEL;
        if (a.Input.LastDevice != b.Input.LastDevice) parts |= DEVICE;
        return parts;
    }

    /// <summary>
    /// The order of these blocks is the tape's layout, and each field's type decides its width. By
    /// the widths Read takes, a whole frame is 67 bytes, 32 of them for the keys.
    /// </summary>
    private static void Write(BinaryWriter w, ReplayFrame f, int parts)
    {
        if ((parts & TIME) != 0) w.Write(f.DeltaTime);
        if ((parts & STICK) != 0)
        {
            w.Write(f.StickX);
            w.Write(f.StickZ);
        }
        if ((parts & POINTER) != 0)
        {
            w.Write(f.Input.Pointer.X);
            w.Write(f.Input.Pointer.Y);
            w.Write(PointerFlags(f.Input));
        }
        if ((parts & KEYS) != 0)
        {
            Write(w, f.Input.KeysHeld);
            Write(w, f.Input.KeysPressed);
        }
        if ((parts & PADS) != 0)
        {
            w.Write(f.Input.PadsHeld);
            w.Write(f.Input.PadsPressed);
        }
        if ((parts & AXES) != 0)
        {
            w.Write(f.Axes.PadX);
            w.Write(f.Axes.PadY);
        }
        if ((parts & SCREEN) != 0)
        {
            w.Write(f.ScreenWidth);
            w.Write(f.ScreenHeight);
        }
        if ((parts & FOCUS) != 0) w.Write(f.Focus);
        if ((parts & WHEEL) != 0) w.Write(f.Input.Wheel);
        if ((parts & DEVICE) != 0) w.Write((byte)f.Input.LastDevice);
    }

    private static ReplayFrame Read(BinaryReader r, ReplayFrame f, int parts)
    {
        if ((parts & TIME) != 0) f = f with { DeltaTime = r.ReadSingle() };
        // Initialisers run in the order written, so X is read before Z, as Write put them;
        // swapping them would swap the axes.
        if ((parts & STICK) != 0) f = f with { StickX = r.ReadSByte(), StickZ = r.ReadSByte() };
        if ((parts & POINTER) != 0)
        {
            var at = new Vector2(r.ReadSingle(), r.ReadSingle());
            var flags = r.ReadByte();
            f = f with { Input = f.Input with { Pointer = at, PointerHeld = (flags & 1) != 0, PointerPressed = (flags & 2) != 0, PointerReleased = (flags & 4) != 0 } };
        }
        if ((parts & KEYS) != 0) f = f with { Input = f.Input with { KeysHeld = ReadBits(r), KeysPressed = ReadBits(r) } };
        if ((parts & PADS) != 0) f = f with { Input = f.Input with { PadsHeld = r.ReadUInt32(), PadsPressed = r.ReadUInt32() } };
        if ((parts & AXES) != 0) f = f with { Axes = new ReplayAxes(r.ReadSByte(), r.ReadSByte()) };
        if ((parts & SCREEN) != 0) f = f with { ScreenWidth = r.ReadInt16(), ScreenHeight = r.ReadInt16() };
        if ((parts & FOCUS) != 0) f = f with { Focus = r.ReadSByte() };
        if ((parts & WHEEL) != 0) f = f with { Input = f.Input with { Wheel = r.ReadSingle() } };
        if ((parts & DEVICE) != 0) f = f with { Input = f.Input with { LastDevice = (InputDevice)r.ReadByte() } };
        return f;
    }

    /// <summary>
    /// Guards what playback feeds to the run. Range tests alone let NaN through, because its
    /// comparisons are false, hence the finite tests.
    /// </summary>
    private static void Check(ReplayFrame f)
    {
        if (!float.IsFinite(f.DeltaTime) || f.DeltaTime < 0f || f.DeltaTime > 1f) throw new InvalidDataException("a frame without a sound time");
        // Widened to int first because Math.Abs throws on an sbyte of -128.
        if (Math.Abs((int)f.StickX) > ReplayFrame.STICK_STEPS || Math.Abs((int)f.StickZ) > ReplayFrame.STICK_STEPS)
            throw new InvalidDataException("a stick past full deflection");
        if (!float.IsFinite(f.Input.Pointer.X) || !float.IsFinite(f.Input.Pointer.Y)) throw new InvalidDataException("a pointer off any screen");
        if (f.ScreenWidth <= 0 || f.ScreenHeight <= 0) throw new InvalidDataException("a screen of no size");
        if (f.Focus is < ReplayFrame.NO_FOCUS_CHANGE or > 1) throw new InvalidDataException("a focus change that is neither");
        // Read casts any byte to a device, so an undefined one is caught here.
        if (!float.IsFinite(f.Input.Wheel) || !Enum.IsDefined(f.Input.LastDevice)) throw new InvalidDataException("a wheel or device that does not read");
        if (Math.Abs((int)f.Axes.PadX) > ReplayAxes.STEPS || Math.Abs((int)f.Axes.PadY) > ReplayAxes.STEPS)
            throw new InvalidDataException("a pad stick past full deflection");
    }

    /// <summary>
    /// Held and pressed together give 1 | 2 = 3; Read tests the same three bits.
    /// </summary>
    private static byte PointerFlags(InputFrame input) =>
        (byte)((input.PointerHeld ? 1 : 0) | (input.PointerPressed ? 2 : 0) | (input.PointerReleased ? 4 : 0));

    private static void Write(BinaryWriter w, UInt128 bits)
    {
        // Low half first, then high: key bit 70 travels as bit 6 of the second number.
        w.Write((ulong)bits);
        w.Write((ulong)(bits >> 64));
    }

    private static UInt128 ReadBits(BinaryReader r)
    {
        var low = r.ReadUInt64();
        // The constructor takes the high half first, so the low half is read beforehand to keep
        // the tape's order.
        return new UInt128(r.ReadUInt64(), low);
    }
}
