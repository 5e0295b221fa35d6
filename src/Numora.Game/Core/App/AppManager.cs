namespace Numora.Game.Core;

/// <summary>The game's rules outside the board. Each concern has a file of its own; this one holds what they share.</summary>
public sealed partial class AppManager
{
    private AppManager()
    {
    }

    /// <summary>The manager. Its first use opens and upgrades the databases.</summary>
    public static AppManager instance => Singletons.Find<AppManager>() ?? Create();

    /// <summary>After the player's data was deleted at their request, nothing may be saved or sent again.</summary>
    public static bool IsPlayerForgotten => PreferenceStore.GetString(PrefKeys.DataRemoved) == "yes";

    /// <summary>The callback of requests whose result nobody reads.</summary>
    public static void EmptyMethod(int status, object? result)
    {
    }

    private static AppManager Create()
    {
        AppManager manager = Singletons.Set(new AppManager());
        Log.Enabled = true;
        DatabaseManager.instance.UpgradeDB();
        Log.Enabled = false;
        DatabaseManager.instance.SavingStopped += () => IdleNotice.Show(IdleNotice.DiskFull);
        PreferenceStore.SavingStopped += () => IdleNotice.Show(IdleNotice.SettingsUnsaved);
        return manager;
    }
}
