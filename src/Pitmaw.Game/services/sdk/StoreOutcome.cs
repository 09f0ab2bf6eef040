using System.Text.Json.Serialization;

namespace Pitmaw.Services.Sdk;

/// <summary>How the simulated store answers an offer: a tester picks it in the store panel or in "sdk_settings.json".</summary>
[JsonConverter(typeof(JsonStringEnumConverter<StoreOutcome>))]
public enum StoreOutcome
{
    Bought,
    Cancelled,
    /// <summary>The player said yes but the payment did not go through.</summary>
    Failed,
}
