using Pitmaw.Engine;

namespace Pitmaw.Services.Settings;

/// <summary>Collected mass as the game's currency.</summary>
public sealed class CurrencyConfig
{
    /// <summary>Matches add mass, skins unlock by mass thresholds, scores show as mass.</summary>
    public const double MAX_PRICE = 1e12;

    public bool UseCurrency;
    /// <summary>Mass added per point of a swallowed object.</summary>
    [RemoteRange(0, 1000)] public double sizeMultiplier = 1;
    /// <summary>Mass thresholds of the skin unlock sequence, ","-separated decimals.</summary>
    public string SkinPricesString = "";

    private double[]? _skinPrices;

    /// <summary>The thresholds parsed from <see cref="SkinPricesString"/> on first use; unreadable pieces are skipped.</summary>
    public double[] SkinPricesList => _skinPrices ??= ParsePrices();

    private double[] ParsePrices()
    {
        var prices = new List<double>();
        foreach (var piece in DecimalList.Pieces(SkinPricesString))
        {
            // A price no mass can reach, or below none, unlocks nothing sensible: skipped like an unreadable one.
            if (!DecimalList.TryParse(piece, out var value) || !(value >= 0 && value <= MAX_PRICE)) continue;
            prices.Add(value);
            Log.Info("Added + " + value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        return prices.ToArray();
    }
}
