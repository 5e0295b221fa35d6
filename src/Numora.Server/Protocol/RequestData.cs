using System.Globalization;
using System.Runtime.InteropServices;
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

    /// <summary>
    /// A text as the request's own bytes, where they are the text itself: a string of printable ASCII, which holds no
    /// escape, of at most <paramref name="longest"/> characters. Anything else is for <see cref="Text"/>.
    /// </summary>
    public bool TryGetPlainText(string name, int longest, out ReadOnlySpan<byte> text)
    {
        if (Members[name] is JsonValue value && value.TryGetValue(out JsonElement element)
            && element.ValueKind == JsonValueKind.String)
        {
            text = JsonMarshal.GetRawUtf8Value(element)[1..^1];
            return text.Length <= longest && text.IndexOfAnyExceptInRange((byte)' ', (byte)'~') < 0
                && !text.Contains((byte)'\\');
        }

        text = default;
        return false;
    }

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
