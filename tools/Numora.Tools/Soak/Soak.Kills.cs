using SQLite;

namespace Numora.Tools;

// Kills at random steps, right after a payment and in the middle of a database write, and what has to outlive them:
// whatever was saved, and every daily claim and purchase paid exactly once.
internal sealed partial class Soak
{
    /// <summary>How many writes inside a transaction may pass before the cut one.</summary>
    private const int LongestCutWait = 12;

    /// <summary>A cut that finds no transaction within so many habits gives way to a plain kill.</summary>
    private const int LongestArmedHabits = 20;

    private const string AtDeath = ".at-death";

    /// <summary>A way to a payment that takes more taps than this is not remembered as one.</summary>
    private const int LongestWayBack = 6;

    /// <summary>Screens that pay, where a kill right after a transaction commits comes at the worst instant.</summary>
    private static readonly ScreenType[] PayingScreens =
    [
        ScreenType.DailyGiftScreen, ScreenType.FortuneWheelScreen, ScreenType.DailyRewardManager, ScreenType.DailyQuestScreen,
        ScreenType.ShopManager, ScreenType.SpecialOfferScreen,
    ];

    /// <summary>Files that the game may still write after its death, which a dead process never would.</summary>
    private static readonly string[] FilesAtDeath = ["preferences.json", "store.json"];

    /// <summary>The claims of which a local day has one, by the preference that records them.</summary>
    private static readonly string[] DailyClaims = [PrefKeys.DailyGiftDay, PrefKeys.WheelDay, PrefKeys.lastDailyRewardGotDTKey];

    /// <summary>Each player's claims: one who signs out and back in finds theirs taken, and another has their own.</summary>
    private readonly HashSet<(string UserId, string Claim, DateOnly Day)> _claimsPaid = [];
    private readonly HashSet<string> _purchasesDelivered = [];
    private readonly List<StorePurchase> _handed = [];

    /// <summary>Where the player has tapped since the home screen last lay open.</summary>
    private readonly List<Vector2> _tapsFromHome = [];
    private HashSet<string> _purchasesUnfinished = [];

    /// <summary>Statements inside a transaction still to pass before the cut; null when no cut is armed.</summary>
    private int? _cutWait;

    /// <summary>The last look at the diamonds; after a kill, what the disk held.</summary>
    private Payments? _lastPayments;

    private int _armedHabits;

    /// <summary>How many errors had been logged when the write was cut: later ones belong to a process that is dead.</summary>
    private int? _errorsAtCut;

    private bool _isKillDue;
    private bool _isKillAfterPayment;

    public int Kills { get; private set; }

    public int Cuts { get; private set; }

    public int ClaimsPaid { get; private set; }

    public int PurchasesDelivered => _purchasesDelivered.Count;

    /// <summary>The habit of a player whose game dies: now, or at one of the next writes.</summary>
    private void Kill()
    {
        if (_cutWait is null && !OneIn(4))
        {
            ArmCut(_random.Next(LongestCutWait) + 1, diesAfterCommit: OneIn(2));
        }
        else
        {
            _isKillDue = true;
        }
    }

    /// <summary>Before a step on a screen that pays: now and then, the process dies as the next payment is saved.</summary>
    private void ArmAtPayment()
    {
        if (IsKilling && _cutWait is null && Singletons.Find<ScreensManager>()?.Top is { } top
            && PayingScreens.Contains(top.Type) && OneIn(4))
        {
            ArmCut(1, diesAfterCommit: true);
        }
    }

    /// <summary>
    /// Runs a habit, which ends at the first step after the game has died; then kills it if a kill is due. A kill that
    /// comes right after a payment may find the game dead again.
    /// </summary>
    private void Live(Action habit)
    {
        Survive(habit);
        if (_cutWait is not null && ++_armedHabits >= LongestArmedHabits)
        {
            _isKillDue = true;
        }

        while (_isKillDue)
        {
            Survive(KillNow);
        }
    }

    private static void Survive(Action act)
    {
        try
        {
            act();
        }
        catch (GameDied)
        {
        }
    }

    private void KillNow()
    {
        bool wasCut = _errorsAtCut is not null;
        bool isBackAtOnce = _isKillAfterPayment;
        (_cutWait, _isKillDue, _isKillAfterPayment) = (null, false, false);
        DisarmCut();
        Kills++;
        Restarts++;
        Cuts += wasCut ? 1 : 0;
        TimeSpan away = isBackAtOnce ? TimeSpan.FromSeconds(1) : AnyAbsence();
        Belongings? stored = null;
        Do($"kill{(wasCut ? " in the middle of a database write" : "")}, and start after {away}", () =>
        {
            _game.Kill(away, meanwhile: () =>
            {
                RestoreFilesAtDeath(wasCut);
                stored = StoredStock();
            });
            _errorsAtCut = null;
            WatchStore();
        });
        Chance.Seed(_random.Next());
        ChangeOutages();
        Launch();
        if (stored is not null)
        {
            CheckRestored(stored);
        }

        if (isBackAtOnce)
        {
            TryAgain();
        }
    }

    private void NoteTapFromHome(Vector2 point)
    {
        if (Scenes.ActiveName == GameScenes.Home && Singletons.Find<ScreensManager>() is { Top: null })
        {
            _tapsFromHome.Clear();
        }

        _tapsFromHome.Add(point);
    }

    /// <summary>A player whose game died just after paying goes the same way again, to see whether it was paid.</summary>
    private void TryAgain()
    {
        Vector2[] taps = [.. _tapsFromHome];
        if (taps.Length > LongestWayBack || !_game.RunUntil(() => Scenes.ActiveName == GameScenes.Home && Screens.Top is null, LongestRest * 5))
        {
            return;
        }

        foreach (Vector2 point in taps)
        {
            Do($"tap again at {point:F0}", () =>
            {
                _game.Click(point);
                Wait(1);
            });
        }
    }

    private void WatchStore()
    {
        if (IsKilling)
        {
            LocalServices.Store.Handing += _handed.Add;
            _purchasesUnfinished = UnfinishedPurchases();
        }
    }

    private static HashSet<string> UnfinishedPurchases() =>
        [.. LocalServices.Store.Ledger.Unfinished.Select(purchase => purchase.TransactionId)];

    /// <summary>
    /// At one of the next writes inside a transaction the process dies: in the middle of the transaction, or right after
    /// it commits. From then on every statement fails, and what the game does after its death is undone.
    /// </summary>
    private void ArmCut(int wait, bool diesAfterCommit)
    {
        if (Singletons.Find<DatabaseManager>()?.dbConn is not { } database)
        {
            return;
        }

        (_cutWait, _armedHabits) = (wait, 0);
        bool isDueToDie = false;
        database.Tracer = statement =>
        {
            if (_errorsAtCut is null)
            {
                if (!isDueToDie && !(database.IsInTransaction && --_cutWait <= 0))
                {
                    return;
                }

                isDueToDie = true;
                if (diesAfterCommit && !IsCommit(statement))
                {
                    return;
                }

                (_errorsAtCut, _isKillDue) = (_game.Errors.Count, true);
                Trail.Enqueue($"{Steps} the process dies {(diesAfterCommit ? "right after" : "in the middle of")} a transaction");
                KeepFilesAtDeath();
                if (diesAfterCommit)
                {
                    return;
                }
            }

            throw SQLiteException.New(SQLite3.Result.IOError, "The process has been killed");
        };
        database.Trace = true;
    }

    private static bool IsCommit(string statement) =>
        statement.Contains("release ", StringComparison.OrdinalIgnoreCase)
        || statement.Contains("commit", StringComparison.OrdinalIgnoreCase);

    private void KeepFilesAtDeath()
    {
        foreach (string name in FilesAtDeath)
        {
            string path = Path.Combine(_game.Folder, name);
            File.Delete(path + AtDeath);
            if (File.Exists(path))
            {
                File.Copy(path, path + AtDeath);
            }
        }
    }

    private void RestoreFilesAtDeath(bool wasCut)
    {
        foreach (string name in wasCut ? FilesAtDeath : [])
        {
            string path = Path.Combine(_game.Folder, name);
            File.Delete(path);
            if (File.Exists(path + AtDeath))
            {
                File.Move(path + AtDeath, path);
            }
        }
    }

    /// <summary>Ends an armed cut, for a quit that is no kill.</summary>
    private void Disarm()
    {
        _cutWait = null;
        DisarmCut();
    }

    private static void DisarmCut()
    {
        if (Singletons.Find<DatabaseManager>() is { dbConn: var database })
        {
            (database.Trace, database.Tracer) = (false, null);
        }
    }

    /// <summary>What the disk holds while no game runs. A best score that was not saved is lost with the process.</summary>
    private Belongings? StoredStock()
    {
        using var database = new SQLiteConnection(Path.Combine(_game.Folder, Constants.DatabaseName), SQLiteOpenFlags.ReadOnly);
        if (database.Table<UserProfile>().FirstOrDefault() is not { } profile)
        {
            (_best, _lastPayments) = (default, null);
            return null;
        }

        _best = (profile.userId, Parse(profile.maxScore));
        _lastPayments = _lastPayments is null ? null
            : _lastPayments with { UserId = profile.userId, Diamonds = profile.stars, StoredDiamonds = profile.stars };
        return new Belongings(profile.userId, profile.stars, Parse(profile.score), ExponentsIn(profile.savedGame));
    }

    /// <summary>Before a step: what shows whether the step pays a claim or delivers a purchase.</summary>
    private Payments? TakePayments()
    {
        if (!IsKilling || !Globals.HasProfile || !File.Exists(Path.Combine(_game.Folder, Constants.DatabaseName)))
        {
            return null;
        }

        // Read apart from the game's connection, which fails every statement once the game has died.
        using var database = new SQLiteConnection(Path.Combine(_game.Folder, Constants.DatabaseName), SQLiteOpenFlags.ReadOnly);
        return database.Find<UserProfile>(Globals.userProfile.userId) is { } stored
            ? new Payments(
                stored.userId,
                Globals.userProfile.stars,
                stored.stars,
                stored.isAddFree,
                [.. DailyClaims.Select(key => PreferenceStore.GetString(key))],
                CollectedQuests(),
                DateOnly.FromDateTime(Clock.Today),
                Scenes.ActiveName == GameScenes.Splash)
            : null;
    }

    private bool GrantsNoDiamonds(StorePurchase purchase)
    {
        using var database = new SQLiteConnection(Path.Combine(_game.Folder, Constants.DatabaseName), SQLiteOpenFlags.ReadOnly);
        return database.Find<IAPProductDef>(purchase.ProductId) is { type: not IAPProductType.COINS };
    }

    private static HashSet<string> CollectedQuests() =>
        [.. AnyJson.TryRead<QuestSet>(PreferenceStore.GetString(PrefKeys.dailyQuestDataKey))?.DailyQuestDataList?
            .Where(quest => quest.status == DailyQuestStatus.Collected).Select(quest => $"quest {quest.type} to {quest.target}")
            ?? []];

    /// <summary>After a step: a claim paid twice on one local day, or a purchase delivered twice or never, fails.</summary>
    private void CheckPayments(Payments? before)
    {
        // A start delivers what the store still holds in the step that loads the profile.
        before ??= _lastPayments;
        Payments? after = TakePayments();
        _lastPayments = after ?? _lastPayments;
        StorePurchase[] handed = [.. _handed];
        _handed.Clear();
        if (before is null || after is null)
        {
            return;
        }

        if (after.UserId != before.UserId)
        {
            // Another player came in with diamonds of their own.
            return;
        }

        // Claims and purchases are saved as they are paid; one that is not has to be paid again after a kill.
        // What the disk gained counts: a game that dies right after a commit never hears that it paid.
        int paid = after.StoredDiamonds - before.StoredDiamonds;
        bool isSaved = paid > 0;
        if (isSaved && !before.IsStarting && !after.IsStarting)
        {
            IEnumerable<string> claims = DailyClaims.Where((_, claim) => after.Stamps[claim] != before.Stamps[claim])
                .Concat(after.Quests.Except(before.Quests));
            foreach (string claim in claims)
            {
                Require(_claimsPaid.Add((after.UserId, claim, before.Day)), $"The claim {claim} paid twice on {before.Day}");
                ClaimsPaid++;
            }
        }

        foreach (StorePurchase purchase in handed)
        {
            if (isSaved)
            {
                Require(
                    _purchasesDelivered.Add(purchase.TransactionId),
                    $"The purchase {purchase.TransactionId} of {purchase.ProductId} was delivered twice: {paid} diamonds again");
            }
            else if (after.StoredAdFree == Status.YES && GrantsNoDiamonds(purchase))
            {
                // Ad-free alone shows no diamonds; a purchase of diamonds that paid none was not delivered, ad-free
                // player or not, and its store hands it again.
                _purchasesDelivered.Add(purchase.TransactionId);
            }
        }

        // What the store hears after the game has died never reached it, and is undone at the kill.
        HashSet<string> unfinished = _errorsAtCut is null ? UnfinishedPurchases() : _purchasesUnfinished;
        foreach (string finished in _purchasesUnfinished.Except(unfinished))
        {
            Require(_purchasesDelivered.Contains(finished), $"The store was told that {finished} was delivered, and it was not");
        }

        _purchasesUnfinished = unfinished;
        if (isSaved && OneIn(2))
        {
            // The worst moment of all is right after a payment, and a player back at once looks for it again.
            _isKillDue = _isKillAfterPayment = true;
        }
    }

    private sealed record Payments(
        string UserId,
        int Diamonds,
        int StoredDiamonds,
        int StoredAdFree,
        string[] Stamps,
        HashSet<string> Quests,
        DateOnly Day,
        bool IsStarting);

    private sealed record QuestSet(List<DailyQuestData>? DailyQuestDataList);

    /// <summary>Ends what the player was doing: the game they were doing it in has died.</summary>
    private sealed class GameDied : Exception;
}
