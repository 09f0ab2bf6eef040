using System.Globalization;

namespace Pitmaw.Progression;

/// <summary>
/// Text forms of the profile's dates and floats. New values are written culture-independent; values written by
/// earlier builds in the machine's own culture are still read.
/// </summary>
public static class ProfileText
{
    public static string FormatDate(DateTime utc) =>
        DateTime.SpecifyKind(utc, DateTimeKind.Utc).ToString("O", CultureInfo.InvariantCulture);

    /// <summary>Reads a stored UTC date: the round-trip form first, then the machine culture's general form.</summary>
    public static bool TryParseDate(string text, out DateTime utc)
    {
        if (DateTime.TryParseExact(text, "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out utc))
        {
            utc = utc.ToUniversalTime();
            return true;
        }
        // An older build wrote the UTC time in the culture's form, with no zone: take it as UTC.
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out utc))
            return true;
        utc = default;
        return false;
    }

    public static string FormatFloat(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>Reads a stored float: invariant form first, then the machine culture's form.</summary>
    public static bool TryParseFloat(ReadOnlySpan<char> text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
        || float.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out value);
}
