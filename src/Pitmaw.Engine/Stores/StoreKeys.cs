using System.Security.Cryptography;
using System.Text;

namespace Pitmaw.Engine;

/// <summary>
/// Turns any key into a file name that stays inside its folder on every desktop system: lower-case letters,
/// digits, '_' and '-' are kept, every other byte of the key's UTF-8 form becomes '~' and two hex digits (so
/// keys differing only in case, or holding '/', '.', ':' or '\', cannot meet), a fixed prefix keeps reserved
/// device names ("con", "nul"…) and the empty key harmless, and over-long keys become a hash.
/// </summary>
public static class StoreKeys
{
    private const int MaxEncodedLength = 120;
    private const string Prefix = "k-";
    private const string HashedPrefix = "h-";
    public const string Extension = ".json";

    public static string FileNameFor(string key)
    {
        var bytes = Encoding.UTF8.GetBytes(key);
        var name = new StringBuilder(Prefix, Prefix.Length + bytes.Length * 3);
        foreach (var b in bytes)
        {
            var ch = (char)b;
            if (ch is >= 'a' and <= 'z' or >= '0' and <= '9' or '_' or '-') name.Append(ch);
            else name.Append('~').Append(b.ToString("x2"));
            if (name.Length > MaxEncodedLength)
                return HashedPrefix + Convert.ToHexStringLower(SHA256.HashData(bytes)) + Extension;
        }
        return name.Append(Extension).ToString();
    }
}
