using System.Diagnostics.CodeAnalysis;
using SQLite;

namespace Numora.Game.Data;

/// <summary>
/// Owns the player's database, and the content database of the running version from which it is upgraded.
/// Both start as copies of the packaged one. Database failures reach the caller unless a member says otherwise.
/// </summary>
public sealed partial class DatabaseManager : IDisposable
{
    private readonly string _contentPath = DataFolder.PathOf(Globals.AppVersion + ".sqlite");
    private const string LossNotice =
        "Your saved game on this device was lost; the game starts afresh.\n"
        + "If you had signed in to an account, sign in again to bring your progress back.";

    private readonly SQLiteConnection _connection;
    private SQLiteConnection? _content;

    private DatabaseManager()
    {
        string path = DataFolder.PathOf(Constants.DatabaseName);
        if (!File.Exists(path) && HasRunBefore())
        {
            Log.Warning("The player's database is missing though the game has run here before; a new one is started");
            DamageNotice = LossNotice;
            IsLost = true;
        }

        Salvage? salvaged = SetAsideIfDamaged(path);
        Log.Info("File Path: " + path);
        DatabaseFile.Place(path);
        Log.Info("New File Path: " + _contentPath);
        DatabaseFile.Place(_contentPath);

        _connection = DatabaseFile.Open(path);
        CreateTables();

        // Only on quitting: a killed game has no last chance to save.
        Application.Quitting += SaveHeldProfile;
        salvaged?.CarryInto(dbConn);
        CatchUpPreferences();
    }

    public static DatabaseManager instance => Singletons.GetOrCreate(static () => new DatabaseManager());

    /// <summary>What to tell the player when their database was found damaged or missing at this start; otherwise null.</summary>
    public string? DamageNotice { get; private set; }

    /// <summary>Whether the player's database was missing at this start, though the game had run here before.</summary>
    public bool IsLost { get; }

    /// <summary>The connection to the content database. Only an upgrade needs it, so it is opened on first use.</summary>
    private SQLiteConnection newDBConn => _content ??= OpenContent();

    public void Dispose()
    {
        CloseContent();
        CloseWorker();
        _connection.Dispose();
    }

    private void CreateTables()
    {
        try
        {
            dbConn.InTransaction(() =>
            {
                dbConn.CreateTable<FeaturesConfig>();
                dbConn.CreateTable<IAPProductDef>();
                dbConn.CreateTable<UserProfile>();
                dbConn.CreateTable<SqlsDef>();
                dbConn.CreateTable<AppVersions>();
                dbConn.CreateTable<UserLevelDef>();
                dbConn.CreateTable<DailyRewardDef>();
                dbConn.CreateTable<PendingPreference>();
                dbConn.CreateTable<DeliveredPurchase>();
                dbConn.CreateTable<PurchaseOrder>();
                dbConn.CreateTable<UnsentScore>();
                dbConn.CreateTable<DayClaim>();
            });
        }
        catch (SQLiteException failure)
        {
            LogTableFailure(failure);
        }
    }

    /// <summary>The key to the game server and the install date outlive the database and the preferences alike.</summary>
    private static bool HasRunBefore() =>
        File.Exists(DataFolder.PathOf(InstallationKey.FileName)) || PreferenceStore.HasKey(PrefKeys.InstallDate);

    private static void LogTableFailure(SQLiteException failure) =>
        Log.Error("ERROR : BaseDbManager, createTables() =" + failure.Message);

    /// <summary>
    /// Moves a damaged player's database out of the way. One whose header alone was damaged is mended and put back whole;
    /// of any other, what can still be read is returned, to be carried over into a fresh one.
    /// </summary>
    private Salvage? SetAsideIfDamaged(string path)
    {
        if (!DatabaseFile.IsDamaged(path))
        {
            return null;
        }

        string? mended = DatabaseFile.MendHeader(path);
        if (mended is not null && !DatabaseFile.IsDamaged(mended))
        {
            SetAside(path, "it was repaired. Your progress is safe");
            File.Move(mended, path);
            return null;
        }

        string source = mended ?? path;
        Salvage salvage = Salvage.From(source);
        if (mended is not null)
        {
            File.Delete(mended);
        }

        SetAside(path, salvage.Profile is null ? "the game starts afresh" : "it was rebuilt. Your progress is safe");
        return salvage;
    }

    private void SetAside(string path, string outcome)
    {
        string aside = SafeFile.SetAside(path);
        Log.Warning("The damaged database was set aside as " + aside);
        DamageNotice = $"Your save file was damaged, so {outcome}.\nThe old file is kept as {Path.GetFileName(aside)}.";
    }

    private SQLiteConnection OpenContent()
    {
        if (DatabaseFile.IsDamaged(_contentPath))
        {
            SafeFile.SetAside(_contentPath);
        }

        DatabaseFile.Place(_contentPath);
        return DatabaseFile.Open(_contentPath, SQLiteOpenFlags.ReadOnly);
    }

    private void CloseContent()
    {
        _content?.Dispose();
        _content = null;
    }

    private T? First<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] T>(string sql, params object[] values) where T : class, new() => dbConn.FindWithQuery<T>(sql, values);
}
