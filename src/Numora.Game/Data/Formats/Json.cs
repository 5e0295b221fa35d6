using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Numora.Game.Data;

/// <summary>
/// The game's one way to read and write JSON. Keys are the member names as they stand. Reading forgives what servers and
/// hand-written configuration get wrong: numbers in quotes, texts without them, the case of keys, and null for a member
/// that cannot be null, which then keeps its initial value.
/// </summary>
public static class Json
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        AllowTrailingCommas = true,
        Converters = { new LenientTextConverter(), new DateTextConverter() },
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        PropertyNameCaseInsensitive = true,
        TypeInfoResolver = GameJson.Default.WithAddedModifier(SkipUnwantedNulls),
    };

    /// <exception cref="NotSupportedException">No shape of this type was described when the game was built.</exception>
    public static string Write<T>(T value) => JsonSerializer.Serialize(value, TypeInfo<T>());

    /// <summary>The value in <paramref name="text"/>; null for a blank text and for the literal null.</summary>
    /// <exception cref="JsonException">The text is not JSON, or not of this shape.</exception>
    public static T? Read<T>(string? text) =>
        string.IsNullOrWhiteSpace(text) ? default : JsonSerializer.Deserialize(text, TypeInfo<T>());

    /// <summary>The value in <paramref name="text"/>, or null when it holds none of this shape.</summary>
    public static T? TryRead<T>(string? text)
    {
        try
        {
            return Read<T>(text);
        }
        catch (JsonException)
        {
            return default;
        }
    }

    /// <summary>How values of a type are written and read with <see cref="Options"/>.</summary>
    /// <exception cref="NotSupportedException">No shape of this type was described when the game was built.</exception>
    public static JsonTypeInfo<T> TypeInfo<T>() => (JsonTypeInfo<T>)Options.GetTypeInfo(typeof(T));

    /// <summary>A value's text form: a text without its quotes, "" for nothing, anything else as compact JSON.</summary>
    public static string TextOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Undefined or JsonValueKind.Null => "",
        JsonValueKind.String => value.GetString()!,
        _ => Write(value),
    };

    private static void SkipUnwantedNulls(JsonTypeInfo type)
    {
        foreach (JsonPropertyInfo member in type.Properties)
        {
            if (member is { IsSetNullable: false, PropertyType.IsValueType: false, Set: { } set })
            {
                member.Set = (owner, value) =>
                {
                    if (value is not null)
                    {
                        set(owner, value);
                    }
                };
            }
        }
    }

    private sealed class LenientTextConverter : JsonConverter<string>
    {
        public override string? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions _) => reader.TokenType switch
        {
            JsonTokenType.String => reader.GetString(),
            JsonTokenType.Number or JsonTokenType.True or JsonTokenType.False => JsonElement.ParseValue(ref reader).GetRawText(),
            _ => throw new JsonException("A text was expected."),
        };

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value);
    }

    private sealed class DateTextConverter : JsonConverter<DateTime>
    {
        public override DateTime Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.GetString() is { Length: > 0 } text
                ? DateText.Parse(text) ?? throw new JsonException("A date was expected.")
                : default;

        public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
            writer.WriteStringValue(DateText.Format(value));
    }
}
