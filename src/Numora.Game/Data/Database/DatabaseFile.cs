using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;
using SQLite;

namespace Numora.Game.Data;

/// <summary>Places, opens and checks the SQLite files in the data folder.</summary>
internal static partial class DatabaseFile
{
    private const SQLiteOpenFlags ReadWriteCreate = SQLiteOpenFlags.ReadWrite | SQLiteOpenFlags.Create;

    /// <summary>Dates are stored as text, because the game's SQL and the server's compare them as text.</summary>
    public static SQLiteConnection Open(string path, SQLiteOpenFlags flags = ReadWriteCreate) =>
        new(new SQLiteConnectionString(path, flags, storeDateTimeAsTicks: false, dateTimeStringFormat: DateText.Pattern));

    /// <summary>Copies the packaged database to <paramref name="path"/> unless a file is there.</summary>
    public static void Place(string path)
    {
        if (File.Exists(path))
        {
            return;
        }

        Log.Info("Database not in Persistent path");
        using Stream packaged = typeof(DatabaseFile).Assembly.GetManifestResourceStream(Constants.DatabaseName)!;
        byte[] bytes = new byte[packaged.Length];
        packaged.ReadExactly(bytes);
        SafeFile.Write(path, bytes);
        Log.Info("Database written");
    }

    /// <summary>Whether the file is no database, or a broken one. A file that is merely busy or locked is not damaged.</summary>
    public static bool IsDamaged(string path)
    {
        if (!File.Exists(path))
        {
            return false;
        }

        try
        {
            using SQLiteConnection connection = Open(path);
            if (connection.ExecuteScalar<string>("PRAGMA quick_check(1)") != "ok" || new FileInfo(path).Length == 0)
            {
                return true;
            }

            // The check does not look into values, and one garbled date here would fail every start.
            if (connection.GetTableInfo(nameof(FeaturesConfig)).Count > 0)
            {
                _ = connection.Query<FeaturesConfig>("SELECT * FROM FeaturesConfig");
            }

            return false;
        }
        catch (Exception failure) when (failure is FormatException
            or SQLiteException { Result: SQLite3.Result.NonDBFile or SQLite3.Result.Corrupt or SQLite3.Result.Error })
        {
            return true;
        }
    }

    /// <summary>
    /// A copy of a damaged database with its header mended, beside it: one that is whole if a mending makes it so. Null when
    /// the header is sound, or the file too short to have one.
    /// </summary>
    public static string? MendHeader(string path)
    {
        string copy = path + ".mended";
        byte[]? first = null;
        foreach (byte[] mended in DatabaseHeader.Mendings(File.ReadAllBytes(path)))
        {
            first ??= mended;
            SafeFile.Write(copy, mended);
            if (!IsDamaged(copy) || (LacksOnlyItsFreeList(copy) && Rebuilt(copy)))
            {
                return copy;
            }
        }

        if (first is null)
        {
            return null;
        }

        SafeFile.Write(copy, first);
        return copy;
    }

    /// <summary>Whether the file is whole but for pages that are in no table and not listed as free.</summary>
    private static bool LacksOnlyItsFreeList(string path)
    {
        try
        {
            using SQLiteConnection connection = Open(path, SQLiteOpenFlags.ReadOnly);
            List<string> complaints = [.. connection.QueryScalars<string>("PRAGMA quick_check(1000000)")
                .SelectMany(found => found.Split('\n'))
                .Where(complaint => !complaint.StartsWith("***", StringComparison.Ordinal))];
            return complaints.Count > 0 && complaints.TrueForAll(complaint => UnusedPage().IsMatch(complaint));
        }
        catch (SQLiteException)
        {
            return false;
        }
    }

    /// <summary>Writes the database anew, which leaves out what no table holds. False when it is still damaged.</summary>
    private static bool Rebuilt(string path)
    {
        try
        {
            using (SQLiteConnection connection = Open(path))
            {
                connection.Execute("VACUUM");
            }

            return !IsDamaged(path);
        }
        catch (SQLiteException)
        {
            return false;
        }
    }

    [GeneratedRegex("^Page [0-9]+(:| is) never used$")]
    private static partial Regex UnusedPage();

    /// <summary>The first row of a table of a damaged database, if the damage has spared it.</summary>
    public static T? Salvage<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] T>(string path) where T : new() => Read(path, static (TableQuery<T> rows) => rows.FirstOrDefault());

    /// <summary>Every row of a table of a damaged database, or none when the damage has reached it.</summary>
    public static List<T> SalvageAll<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] T>(string path) where T : new() => Read(path, static (TableQuery<T> rows) => rows.ToList()) ?? [];

    private static TResult? Read<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] T, TResult>(string path, Func<TableQuery<T>, TResult> query) where T : new()
    {
        try
        {
            using SQLiteConnection connection = Open(path, SQLiteOpenFlags.ReadOnly);

            // Without this, a file that is shorter than its header says is refused as a whole.
            connection.Execute("PRAGMA writable_schema = on");
            return query(connection.Table<T>());
        }
        catch (SQLiteException)
        {
            return default;
        }
    }
}
