using System.Globalization;

namespace Pitmaw.Services.Settings;

/// <summary>Remote lists arrive as ","-joined decimal numbers written with a dot.</summary>
internal static class DecimalList
{
    public static string[] Pieces(string? text) =>
        string.IsNullOrEmpty(text) ? Array.Empty<string>() : text.Split(',');

    public static bool TryParse(string piece, out double value) =>
        double.TryParse(piece.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out value);
}
