using System.Globalization;
using System.Reflection;
using Pitmaw.Engine;

namespace Pitmaw.Services.Settings;

/// <summary>
/// Remote settings are outside input: a record taken from them is brought inside what keeps a match playable
/// before the game reads it. A missing or null text (or list) reads as its default; a number outside its
/// <see cref="RemoteRangeAttribute"/> as the nearest bound, one that is no number at all as its default. Each
/// change is one log line.
/// </summary>
public static class RemoteRecord
{
    public static T Bounded<T>(T record) where T : class, new()
    {
        var defaults = new T();
        foreach (var field in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!field.FieldType.IsValueType)
            {
                if (field.GetValue(record) == null && field.GetValue(defaults) is { } fallback)
                {
                    field.SetValue(record, fallback);
                    Log.Warning($"Remote {typeof(T).Name}.{field.Name} is null; taken as its default");
                }
                continue;
            }
            if (field.GetCustomAttribute<RemoteRangeAttribute>() is not { } range) continue;
            var value = Convert.ToDouble(field.GetValue(record), CultureInfo.InvariantCulture);
            if (value >= range.Min && value <= range.Max) continue;
            var bounded = double.IsNaN(value) ? field.GetValue(defaults)! : Convert.ChangeType(Math.Clamp(value, range.Min, range.Max), field.FieldType, CultureInfo.InvariantCulture);
            field.SetValue(record, bounded);
            Log.Warning(FormattableString.Invariant($"Remote {typeof(T).Name}.{field.Name} = {value} is outside {range.Min}..{range.Max}; taken as {bounded}"));
        }
        return record;
    }
}
