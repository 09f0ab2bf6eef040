using System.Globalization;

namespace Pitmaw.Services.Texts;

/// <summary>The total-mass counter's text: whole "K" below a thousand, "T" with two decimals from there on.</summary>
public static class MassText
{
    public static string Format(double mass) => mass < 1000
        ? mass.ToString("0", CultureInfo.InvariantCulture) + "K"
        : (mass / 1000).ToString("0.00", CultureInfo.InvariantCulture) + "T";
}
