using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using SQLite;

namespace Numora.Server;

/// <summary>The feature rows and the products, read from the very scripts that make the game's packaged database.</summary>
internal static class Catalog
{
    private const int ServerTimeType = -1;
    private const int PublicAddressType = -2;
    private const int FirstDailyRewardMonth = 201600;
    private const string DateFormat = "yyyy-MM-dd HH:mm:ss";
    private const string LongAgo = "2001-01-01 00:00:00";

    private static readonly Lazy<JsonElement> FeatureRows = new(() => Read("features.sql", "FeaturesConfig"));
    private static readonly Lazy<JsonElement> ProductRows = new(() => Read("products.sql", "IAPProductDef"));

    public static JsonArray Products() => JsonArray.Create(ProductRows.Value)!;

    /// <summary>The server's time and its public address, and the rows changed since the newest that the game has.</summary>
    public static JsonArray FeaturesFor(GameRequest request, ServerOptions options)
    {
        string watermark = request.Data.Text("updatedAt");
        bool onlyDailyRewards = request.Data.Text("onlyDR") == bool.TrueString;
        IEnumerable<JsonElement> changed = FeatureRows.Value.EnumerateArray()
            .Where(row => string.CompareOrdinal(row.GetProperty("updatedAt").GetString(), watermark) > 0)
            .Where(row => !onlyDailyRewards || row.GetProperty("type").GetInt32() >= FirstDailyRewardMonth);
        // Typed as nodes, the rows are added as they are; as objects they would be taken for values to serialize.
        return
        [
            (JsonNode)OwnRow(ServerTimeType, "Server time", options.Time.GetUtcNow().ToString(DateFormat, CultureInfo.InvariantCulture)),
            (JsonNode)OwnRow(PublicAddressType, "Public address", options.PublicAddress),
            .. changed.Select(JsonNode? (row) => JsonObject.Create(row)),
        ];
    }

    /// <summary>
    /// A row of the server's own, sent every time. Dated long ago: the game stores it too, and a fresh date would move its
    /// watermark past real changes.
    /// </summary>
    private static JsonObject OwnRow(int type, string title, string value) => new()
    {
        ["type"] = type,
        ["title"] = title,
        ["status"] = Replies.Success,
        ["tag1"] = value,
        ["updatedAt"] = LongAgo,
        ["createdAt"] = LongAgo,
    };

    /// <summary>Runs a script in memory, and returns the table that it fills as a list of objects.</summary>
    private static JsonElement Read(string script, string table)
    {
        using var db = new SQLiteConnection(":memory:");
        db.RunScript(Resources.Text("content/schema.sql") + Resources.Text("content/" + script));
        string members = string.Join(", ", db.GetTableInfo(table).Select(column => $"'{column.Name}', {column.Name}"));
        return JsonElement.Parse(db.ExecuteScalar<string>($"select json_group_array(json_object({members})) from {table}"));
    }
}
