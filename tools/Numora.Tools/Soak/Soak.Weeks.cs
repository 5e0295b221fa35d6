using Numora.Server;
using SQLite;

namespace Numora.Tools;

// Every game that ended this week counts on the week's board, once the server can hear of it, however long it was away.
internal sealed partial class Soak
{
    /// <summary>
    /// Long enough for a game that runs on to send what waits, and to send it again when the first try met an outage.
    /// </summary>
    private static readonly TimeSpan TimeToCatchUp = TimeSpan.FromSeconds(40);

    /// <summary>No step runs the game for longer; a step in which more time passed held an absence or a death.</summary>
    private static readonly TimeSpan LongestPlay = TimeSpan.FromSeconds(20);

    /// <summary>The best score of the games that each player ended, by the week in which they ended.</summary>
    private readonly Dictionary<(string UserId, int Week), BigInteger> _endedBests = [];

    /// <summary>The score of the game in progress, as the disk held it after the last step.</summary>
    private (string UserId, BigInteger Score)? _storedGame;

    /// <summary>Since when the game has run on and been able to reach the server; null while it cannot.</summary>
    private DateTime? _reachableSince;

    private DateTime _lastLook;

    public int WeeksBestChecks { get; private set; }

    /// <summary>
    /// Notes since when the game has run on with the server within reach. A start, an absence and a skipped day count
    /// it afresh: a game that does not run sends nothing, and one that starts sends what waits only after a while.
    /// </summary>
    private void NoteConnection()
    {
        bool isRunningOn = Clock.UtcNow - _lastLook <= LongestPlay;
        bool isReachable = !_isServerDown && !LocalServices.Network.IsOffline;
        _reachableSince = isReachable && isRunningOn ? _reachableSince ?? Clock.UtcNow : null;
        _lastLook = Clock.UtcNow;
    }

    /// <summary>After a step: a game that ended this week has to be on the server's board once it has been back a while.</summary>
    private void CheckWeeksBest()
    {
        NoteConnection();
        if (!IsKilling || StoredProfile() is not { } profile)
        {
            _storedGame = null;
            return;
        }

        BigInteger score = Parse(profile.score);
        int week = Player.WeekOf(Clock.UtcNow);
        if (_storedGame is (var userId, var reached) && userId == profile.userId && reached > 0 && score == 0)
        {
            _endedBests[(userId, week)] = BigInteger.Max(_endedBests.GetValueOrDefault((userId, week)), reached);
        }

        _storedGame = (profile.userId, score);
        if (Clock.UtcNow - _reachableSince < TimeToCatchUp
            || _reachableSince is null
            || !_endedBests.TryGetValue((profile.userId, week), out BigInteger ended)
            || ServersWeekBest(profile.userId, week) is not { } booked)
        {
            return;
        }

        WeeksBestChecks++;
        Require(booked >= ended, $"The week's best of {profile.userId} is {booked} on the server, but a game of {ended} ended");
    }

    private UserProfile? StoredProfile()
    {
        string path = Path.Combine(_game.Folder, Constants.DatabaseName);
        if (!File.Exists(path))
        {
            return null;
        }

        using var database = new SQLiteConnection(path, SQLiteOpenFlags.ReadOnly);
        return database.Table<UserProfile>().FirstOrDefault();
    }

    /// <summary>What the server has booked for the player in this week; null when it knows nothing of them yet.</summary>
    private BigInteger? ServersWeekBest(string userId, int week)
    {
        string path = Path.Combine(_game.Folder, "server", ServerDatabase.FileName);
        if (!File.Exists(path))
        {
            return null;
        }

        using var database = new SQLiteConnection(path, SQLiteOpenFlags.ReadOnly);
        return database.FindWithQuery<Player>("select * from players where userId = ?", userId) is { } player
            ? player.Week == week ? Parse(new BigScore(player.WeekBest).ToString()) : 0
            : null;
    }
}
