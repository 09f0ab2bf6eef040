using Pitmaw.Engine;

namespace Pitmaw.Services.Settings;

/// <summary>Collected mass as the game's currency.</summary>
public sealed class CurrencyConfig
{
    /// <summary>Matches add mass, skins unlock by mass thresholds, scores show as mass.</summary>
    public bool UseCurrency;
    /// <summary>Mass added per point of a swallowed object.</summary>
    public double sizeMultiplier = 1;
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
            if (!DecimalList.TryParse(piece, out var value)) continue;
            prices.Add(value);
            Log.Info("Added + " + value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        return prices.ToArray();
    }
}
