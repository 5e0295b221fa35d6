/*
 * Stores each uploaded PNG under its own name and finds it again by that name. A save first
 * settles which player the request speaks for, then checks content, form of name and ownership of
 * name, and only then writes and trims.
 */
using SQLite;

namespace Numora.Server;

/// <summary>
/// The pictures that players share. They lie in the database, so a name is never a path and they go with their player.
/// </summary>
internal sealed class Pictures(SQLiteConnection db, Ownership ownership)
{
    public const int LargestUpload = 4 * 1024 * 1024;

    private const int KeptPerPlayer = 20;
    private const int LongestName = 200;

    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public void Save(GameRequest request, string name, byte[] content)
    {
        string userId = ownership.Claim(request);
        if (!content.AsSpan().StartsWith(PngSignature))
        {
            throw Refusal.Malformed("The file is not a PNG picture.");
        }

        if (name.Length > LongestName || !name.EndsWith(".png", StringComparison.Ordinal)
            || name.Any(letter => letter is '/' or '\\' || char.IsControl(letter)))
        {
            throw Refusal.Malformed("The file's name is not the plain name of a picture.");
        }

        // The prefix alone does not settle ownership, as an id may itself hold an underscore:
        // "a_b_1.png" begins with both "a_" and "a_b_". A name that another player's row already
        // holds is therefore refused too.
        if (!name.StartsWith(userId + "_", StringComparison.Ordinal)
            || db.HasRow("select 1 from pictures where name = ? and userId <> ?", name, userId))
        {
            throw Refusal.Forbidden("A picture must be named after the player who uploads it.");
        }

        db.Execute("insert or replace into pictures (name, userId, png) values (?, ?, ?)", name, userId, content);
        // Limit -1 means no limit in SQLite, so everything past the 20 highest ids goes: a 21st
        // picture pushes out the lowest id.
        db.Execute(
            "delete from pictures where id in (select id from pictures where userId = ? order by id desc limit -1 offset ?)",
            userId, KeptPerPlayer);
    }

    public byte[]? Find(string name) => db.ExecuteScalar<byte[]?>("select png from pictures where name = ?", name);
}
