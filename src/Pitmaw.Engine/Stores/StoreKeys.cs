using System.Security.Cryptography;
using System.Text;

namespace Pitmaw.Engine;

/// <summary>
/// Turns any key into a file name that stays inside its folder on every desktop system: lower-case letters,
/// digits, '_' and '-' are kept, every other byte of the key's UTF-8 form becomes '~' and two hex digits (so
/// keys differing only in case, or holding '/', '.', ':' or '\', cannot meet), a fixed prefix keeps reserved
/// device names ("con", "nul"…) and the empty key harmless, and over-long keys become a hash.
/// A lone surrogate has no UTF-8 form (UTF-8 would turn it into U+FFFD and meet that key): it becomes '~u' and
/// its four hex digits, which no byte escape can spell.
/// </summary>
public static class StoreKeys
{
    private const int MAX_ENCODED_LENGTH = 120;
    private const string PREFIX = "k-";
    private const string HASHED_PREFIX = "h-";
    public const string EXTENSION = ".json";
    // Never a byte of UTF-8: keeps the hash input of a key with lone surrogates apart from every valid key's.
    private const byte LONE_SURROGATE_MARK = 0xFF;

    public static string FileNameFor(string key)
    {
        var name = new StringBuilder(PREFIX, PREFIX.Length + key.Length * 3);
        Span<byte> bytes = stackalloc byte[4];
        for (var i = 0; i < key.Length; i++)
        {
            var pair = char.IsSurrogatePair(key, i);
            if (!pair && char.IsSurrogate(key[i])) name.Append("~u").Append(((int)key[i]).ToString("x4"));
            else
            {
                var count = Encoding.UTF8.GetBytes(key.AsSpan(i, pair ? 2 : 1), bytes);
                foreach (var b in bytes[..count]) Append(name, b);
            }
            if (pair) i++;
            if (name.Length > MAX_ENCODED_LENGTH) return HASHED_PREFIX + Convert.ToHexStringLower(SHA256.HashData(HashInput(key))) + EXTENSION;
        }
        return name.Append(EXTENSION).ToString();
    }

    /// <summary>The key as a JSON file gives it back: lone surrogates come back as U+FFFD.</summary>
    public static string AsStored(string key) => HasLoneSurrogate(key) ? Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(key)) : key;

    private static void Append(StringBuilder name, byte b)
    {
        var ch = (char)b;
        if (ch is >= 'a' and <= 'z' or >= '0' and <= '9' or '_' or '-') name.Append(ch);
        else name.Append('~').Append(b.ToString("x2"));
    }

    // Valid keys hash their UTF-8 bytes as they always have, so existing long keys keep their files.
    private static byte[] HashInput(string key) => HasLoneSurrogate(key)
        ? [LONE_SURROGATE_MARK, .. Encoding.Unicode.GetBytes(key)]
        : Encoding.UTF8.GetBytes(key);

    private static bool HasLoneSurrogate(string key)
    {
        for (var i = 0; i < key.Length; i++)
        {
            if (char.IsSurrogatePair(key, i)) i++;
            else if (char.IsSurrogate(key[i])) return true;
        }
        return false;
    }
}
