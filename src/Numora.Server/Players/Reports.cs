using System.Globalization;
using System.Text.Json.Nodes;
using SQLite;

namespace Numora.Server;

/// <summary>
/// Files the sessions, devices and purchases that the game reports, keeping each player's latest of every kind.
/// </summary>
internal sealed class Reports(SQLiteConnection db, Ownership ownership, TimeProvider time)
{
    private const int KeptOfAKind = 500;

    public JsonNode File(GameRequest request)
    {
        string userId = ownership.Claim(request);

        // The connected matrix is free text; the other reports are objects.
        string data = request.Operation == "SaveConnectedMatrix" ? request["data"] : request.Data.Members.ToJsonString();
        db.Execute(
            "insert into reports (userId, kind, receivedAt, data) values (?, ?, ?, ?)",
            userId, request.Operation, time.GetUtcNow().ToString("u", CultureInfo.InvariantCulture), data);
        db.Execute(
            """
            delete from reports where id in
              (select id from reports where userId = ? and kind = ? order by id desc limit -1 offset ?)
            """,
            userId, request.Operation, KeptOfAKind);
        return Replies.Success;
    }
}
