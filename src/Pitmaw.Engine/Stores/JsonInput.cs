using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Pitmaw.Engine;

/// <summary>
/// How JSON read from disk is parsed: an object naming a key twice is unreadable (which of the two was meant
/// cannot be known), and a whole number beyond its type reads as the nearest bound instead of failing the file.
/// </summary>
public static class JsonInput
{
    public static readonly JsonDocumentOptions Document = new() { AllowDuplicateProperties = false };

    /// <summary>The parsed text; throws <see cref="JsonException"/> for broken JSON and repeated keys.</summary>
    public static JsonNode? Parse(string text) => JsonNode.Parse(text, null, Document);

    /// <summary>
    /// Serializer options for reading and writing stored records. Named floats ("NaN") keep a save from throwing
    /// on a non-finite value; whoever reads such a value back decides its domain.
    /// </summary>
    public static JsonSerializerOptions Options(bool indented = false, bool includeFields = false, bool namedFloats = false) => new()
    {
        WriteIndented = indented,
        IncludeFields = includeFields,
        NumberHandling = namedFloats ? JsonNumberHandling.AllowNamedFloatingPointLiterals : JsonNumberHandling.Strict,
        AllowDuplicateProperties = false,
        Converters = { new BoundedIntConverter() },
    };

    /// <summary>A stored int whose number lies beyond the int range (a wrapped counter, "1e400") reads as the nearest bound.</summary>
    private sealed class BoundedIntConverter : JsonConverter<int>
    {
        public override int Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.Number) throw new JsonException($"expected a whole number, found {reader.TokenType}");
            if (reader.TryGetInt32(out var value)) return value;
            if (reader.TryGetDouble(out var number) && StoredNumber.TryBoundedInt(number, out value)) return value;
            throw new JsonException("expected a whole number");
        }

        public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
    }
}
