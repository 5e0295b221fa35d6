using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Numora;

/// <summary>
/// The game's JSON settings for tests and tools, which also write shapes of their own (anonymous ones too): what the game
/// describes is written as the game writes it, anything else is found by reflection.
/// </summary>
internal static class AnyJson
{
    public static JsonSerializerOptions Options { get; } = new(Json.Options)
    {
        TypeInfoResolver = JsonTypeInfoResolver.Combine(Json.Options.TypeInfoResolver, new DefaultJsonTypeInfoResolver()),
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    public static T? Read<T>(string? text) =>
        string.IsNullOrWhiteSpace(text) ? default : JsonSerializer.Deserialize<T>(text, Options);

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
}
