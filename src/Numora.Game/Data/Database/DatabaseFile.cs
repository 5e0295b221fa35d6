using SQLite;

namespace Numora.Game.Data;

/// <summary>Places, opens and checks the SQLite files in the data folder.</summary>
internal static class DatabaseFile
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

    /// <summary>The profile of a damaged database, if the damage has spared it.</summary>
    public static UserProfile? SalvageProfile(string path)
    {
        try
        {
            using SQLiteConnection connection = Open(path, SQLiteOpenFlags.ReadOnly);

            // Without this, a file that is shorter than its header says is refused as a whole.
            connection.Execute("PRAGMA writable_schema = on");
            return connection.Table<UserProfile>().FirstOrDefault() is { userId.Length: > 0 } profile ? profile : null;
        }
        catch (SQLiteException)
        {
            return null;
        }
    }
}
