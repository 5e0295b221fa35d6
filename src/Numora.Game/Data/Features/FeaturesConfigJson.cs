using System.Text.Json;

namespace Numora.Game.Data;

/// <summary>A <see cref="FeaturesConfig"/> as the server sends it: its tags may be any JSON value.</summary>
public sealed class FeaturesConfigJson
{
    public int type { get; set; }
    public string title { get; set; } = "";
    public int status { get; set; }
    public JsonElement? tag1 { get; set; }
    public JsonElement? tag2 { get; set; }
    public JsonElement? tag3 { get; set; }
    public JsonElement? tag4 { get; set; }
    public JsonElement? tag5 { get; set; }
    public DateTime dt { get; set; }
    public int isDel { get; set; }
    public string updatedAt { get; set; } = "";
    public string createdAt { get; set; } = "";
    public long ts { get; set; }
    public DateTime actDt { get; set; }
    public int minVersion { get; set; }
    public string os { get; set; } = "";

    /// <summary>The row to store: objects and arrays become compact JSON texts, absent tags empty ones.</summary>
    public FeaturesConfig ToFeaturesConfig() => new()
    {
        type = type,
        title = title,
        status = status,
        tag1 = TextOf(tag1),
        tag2 = TextOf(tag2),
        tag3 = TextOf(tag3),
        tag4 = TextOf(tag4),
        tag5 = TextOf(tag5),
        dt = dt,
        isDel = isDel,
        updatedAt = updatedAt,
        createdAt = createdAt,
        ts = ts,
        actDt = actDt,
        minVersion = minVersion,
        os = os,
    };

    private static string TextOf(JsonElement? tag) => Json.TextOf(tag.GetValueOrDefault());
}
