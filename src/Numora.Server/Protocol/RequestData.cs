using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Numora.Server;

/// <summary>The JSON object in a form's data field. A member of the wrong kind refuses the request.</summary>
internal sealed class RequestData
{
    private const int LongestText = 256;

    private RequestData(JsonObject members) => Members = members;

    public JsonObject Members { get; }

    public static RequestData Parse(string json)
    {
        try
        {
            if (JsonNode.Parse(json, documentOptions: new() { AllowDuplicateProperties = false }) is JsonObject members)
            {
                // Texts are decoded on first use; writing them all brings out broken escapes now.
                members.ToJsonString();
                return new RequestData(members);
            }
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            throw Refusal.Malformed("The data is not JSON.");
        }

        throw Refusal.Malformed("The data is not a JSON object.");
    }

    /// <summary>A text or number as text; "" when it is absent.</summary>
    public string Text(string name, int longest = LongestText) => Members[name] switch
    {
        null => "",
        JsonValue value when value.ToString() is var text && text.Length <= longest => text,
        _ => throw Refusal.Malformed($"The {name} is not a text of at most {longest} characters."),
    };

    /// <summary>A whole number; 0 when it is absent.</summary>
    public int Number(string name) => Text(name) switch
    {
        "" => 0,
        var text when int.TryParse(text, CultureInfo.InvariantCulture, out int number) => number,
        _ => throw Refusal.Malformed($"The {name} is not a whole number."),
    };

    public BigScore Score(string name) =>
        BigScore.Parse(Text(name, BigScore.MostDigits)) ?? throw Refusal.Malformed($"The {name} is not a score.");
}
