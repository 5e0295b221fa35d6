namespace Numora.Game.Core;

/// <summary>The shared run-time state, reached as <c>Globals</c>: the player, the session and where the game stands.</summary>
public sealed partial class GlobalState
{
    /// <summary>The running version with a dot after every digit but the last; the key of version rows and files.</summary>
    public string AppVersion { get; } = VersionText.Dotted(VersionText.Running);

    public int AppVersionNumeric { get; } = VersionText.Numeric(VersionText.Running);

    /// <summary>The system name that the game server knows this build by.</summary>
    public string os { get; } = "android";

    /// <summary>
    /// The live profile, the one object of the run that the game changes and saves; a save writes a copy of it and
    /// refreshes it in place, so a reference kept across saves stays good. It is null until start-up has loaded the row;
    /// code that can run earlier asks <see cref="HasProfile"/>.
    /// </summary>
    public UserProfile userProfile { get; set; } = null!;

    /// <summary>Makes <paramref name="profile"/> what the live profile holds: the run's first becomes it, later ones refresh it.</summary>
    public void TakeProfile(UserProfile profile)
    {
        if (userProfile is null)
        {
            userProfile = profile;
        }
        else
        {
            userProfile.Refresh(profile);
        }
    }

    public bool HasProfile => userProfile is not null;

    public UserSession userSession { get; set; } = new();

    public GameSettings gameSettings { get; set; } = new();

    /// <summary>The cached feature rows.</summary>
    public List<FeaturesConfig> fc { get; set; } = [];

    /// <summary>The merge counts of the running merge cycle.</summary>
    public List<BlocksCollected> intermediateBlocks { get; set; } = [];

    /// <summary>The player's merge counts of all time; null until they are first needed.</summary>
    public List<BlocksCollected>? userBlocksCollected { get; set; }

    // Start-up and sessions

    public bool firstTimeSession { get; set; } = true;

    public bool isMemoryWarning { get; set; }

    public int IsForceUpdateRequired { get; set; } = Status.NO;

    public AppVersions? NewAppVersion { get; set; }

    public string CurrentScene { get; set; } = "";

    public DateTime lastAPISchRunDT { get; set; } = LongAgo;

    /// <summary>When the application last went to the background.</summary>
    public DateTime appBGDT { get; set; } = LongAgo;

    public DateTime ServerDateTime { get; set; } = Clock.Now.AddDays(-1);

    // Analytics

    public bool isFirebaseInit { get; set; }

    /// <summary>Events that wait for the analytics service to start.</summary>
    public List<string> firebasePendingEvtList { get; } = [];

    public int startupMergesMaxLimit { get; set; } = 5;

    public bool isStartupMergesTrackerOn { get; set; }

    public int startupMergesCount { get; set; }

    // Accounts and notifications

    public string FBUserName { get; set; } = "";

    /// <summary>The progress of a sign-in, from 0 to 100.</summary>
    public int fbLoginProgressPercentage { get; set; }

    /// <summary>The page of the sibling product, shown among the player's friends.</summary>
    public UserProfile? wendleProfile { get; set; }

    public int GiftInboxCount { get; set; }

    public int CurrentGiftFetchType { get; set; }

    public string? PushDeviceToken { get; set; }

    /// <summary>The scene that a tapped push notification names.</summary>
    public string? targetScene { get; set; }

    /// <summary>The panel that a tapped push notification names.</summary>
    public string? targetPanel { get; set; }

    public InAppNotification? CurInAppNotification { get; set; }

    private static DateTime LongAgo => Clock.Now.AddDays(-30);
}
