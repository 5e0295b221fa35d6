using SQLite;

namespace Numora.Game.Data;

public sealed partial class DatabaseManager
{
    /// <summary>A watermark from the far future would hide every later change, so such rows do not count.</summary>
    private static string LatestWatermark => DateText.Format(Clock.Now.AddDays(1));

    /// <summary>The cached row of one of the <see cref="FeaturesTypes"/>; null when this version has none.</summary>
    public FeaturesConfig? GetFeaturesConfig(int type)
    {
        if (Globals.fc.Count == 0)
        {
            LoadFeatures();
        }

        foreach (FeaturesConfig row in Globals.fc)
        {
            if (row.type == type)
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>Stores the row and reloads the whole cache.</summary>
    public void SaveFeaturesConfig(FeaturesConfig obj)
    {
        dbConn.InsertOrReplaceRow(obj);
        LoadFeatures();
    }

    /// <summary>The row changed last, of any version: the watermark of the configuration fetch.</summary>
    public FeaturesConfig? GetFeaturesConfigMaxTs() => First<FeaturesConfig>(
        "SELECT * FROM FeaturesConfig where updatedAt <= ? order by updatedAt desc limit 1", LatestWatermark);

    /// <summary>The server's active statements, in the order in which they run.</summary>
    public List<SqlsDef> GetSqlsDef() => dbConn.Query<SqlsDef>("SELECT * FROM SqlsDef where status > 0 order by sqlOrder");

    public void SaveSqlsDef(IEnumerable<SqlsDef> statements) => dbConn.InsertOrReplaceRows(statements);

    /// <summary>The statement changed last: the watermark of the SQL fetch.</summary>
    public SqlsDef? GetSqlsWithMaxTs() =>
        First<SqlsDef>("SELECT * FROM SqlsDef where updatedAt <= ? order by updatedAt desc limit 1", LatestWatermark);

    /// <summary>Runs one statement from the server. A failure is logged.</summary>
    public void ExecuteSql(string sql) => RunServerSql(sql, SQLiteOpenFlags.ReadWrite);

    /// <summary>Whether a query from the server yields a row. It cannot write; a failure is logged and counts as false.</summary>
    public bool RunBoolSql(string sql) => RunServerSql(sql, SQLiteOpenFlags.ReadOnly, mostRows: 1).Count > 0;

    private List<string?> RunServerSql(string sql, SQLiteOpenFlags access, int mostRows = int.MaxValue)
    {
        try
        {
            return ServerSql.Run(dbConn.DatabasePath, access, sql, mostRows);
        }
        catch (SQLiteException failure)
        {
            Log.Error("Execute sql error = " + failure.Message);
            return [];
        }
    }

    private void LoadFeatures() => Globals.fc = dbConn.Query<FeaturesConfig>(
        "SELECT * FROM FeaturesConfig where minVersion <= ?", Globals.AppVersionNumeric);
}
