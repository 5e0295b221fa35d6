using System.Text.Json;
using System.Text.Json.Serialization;

namespace Numora.StandIns;

/// <summary>The shapes that the stand-ins write and read with the web's defaults (names in camel case).</summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web)]
[JsonSerializable(typeof(JournalEntry))]
[JsonSerializable(typeof(PushMessage))]
// What a journal entry's parameters may hold: texts and numbers when written, elements when read back.
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(double))]
[JsonSerializable(typeof(decimal))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(JsonElement))]
internal sealed partial class WebJson : JsonSerializerContext;

/// <summary>The shapes that the stand-ins write and read with the serializer's plain defaults (names as they stand).</summary>
[JsonSerializable(typeof(GraphPerson))]
[JsonSerializable(typeof(GraphFriends))]
[JsonSerializable(typeof(Dictionary<string, JsonElement>))]
internal sealed partial class PlainJson : JsonSerializerContext;

/// <summary>The signed-in account as the graph describes it.</summary>
internal sealed record GraphPerson(
    [property: JsonPropertyName("id")] string Id,
    [property: JsonPropertyName("name")] string Name);

/// <summary>One of the signed-in account's friends, by id alone.</summary>
internal sealed record GraphFriend([property: JsonPropertyName("id")] string Id);

internal sealed record GraphFriends([property: JsonPropertyName("data")] IEnumerable<GraphFriend> Data);
