using System.Globalization;
using Pitmaw.Services.Texts;

namespace Pitmaw.Services.Sdk;

/// <summary>Prices as the store shows them: always with their currency, written the current language's way.</summary>
public static class StorePrice
{
    /// <summary>What the simulated store asks for any product, in US dollars.</summary>
    public const double SIMULATED_DOLLARS = 0.99;

    public static string Text(double dollars) =>
        string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetTranslation("TXT_SDK_PRICE"),
            dollars.ToString("0.00", CultureInfo.InvariantCulture));
}
