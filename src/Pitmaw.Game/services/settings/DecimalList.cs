using System.Globalization;

namespace Pitmaw.Services.Settings;

/// <summary>Remote lists arrive as ","-joined decimal numbers written with a dot.</summary>
internal static class DecimalList
{
    // A plain decimal: sign, digits, dot. No exponent ("1e1"), no thousands.
    private const NumberStyles DECIMAL = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint
                                         | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite;

    public static string[] Pieces(string? text) =>
        string.IsNullOrEmpty(text) ? Array.Empty<string>() : text.Split(',');

    /// <summary>True for a finite decimal number; "NaN", "Infinity" and overflowing digits are unreadable pieces.</summary>
    public static bool TryParse(string piece, out double value) =>
        double.TryParse(piece, DECIMAL, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);
}
