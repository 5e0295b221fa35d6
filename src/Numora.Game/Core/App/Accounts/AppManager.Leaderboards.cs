/*
 * Sends leaderboard requests to the server. Boards of other kinds go out at once, while the
 * friends board first needs the player's Facebook friends. That path runs from getLeaderBoard,
 * through a login when the permission is missing, to RequestFriends and fbFirendsCallBack, which
 * sends the query with the collected ids. The caller's callback waits in _respCallBack meanwhile.
 */
namespace Numora.Game.Core;

// The leaderboard requests, and the friends list behind one of them.
public sealed partial class AppManager
{
    private const string LeaderBoardManager = "leaderBoardMgr";

    /// <summary>
    /// Holds one caller only: a later friends request replaces the callback that an earlier one
    /// left here.
    /// </summary>
    private CallBackDelegate? _respCallBack;

    /// <summary>
    /// Fetches the player's own <see cref="LeaderBoard"/> row in the board of a <see cref="LeaderBoardTypes"/> kind.
    /// </summary>
    public void getOwnLeaderBoard(string? gameId, int type, CallBackDelegate cb) =>
        Send(Constants.GetOwnLeaderBoard, LeaderBoardManager, LeaderBoardQuery(gameId, type), cb);

    /// <summary>
    /// Fetches a board's list of rows. A player who refuses access to the friends list gets no reply for that board.
    /// </summary>
    public void getLeaderBoard(string? gameId, int type, CallBackDelegate cb)
    {
        if (type != LeaderBoardTypes.FRIENDS)
        {
            Send(Constants.GetLeaderBoard, LeaderBoardManager, LeaderBoardQuery(gameId, type), cb);
            return;
        }

        // Must be set before the login or the request starts, because their callbacks carry no
        // reference to the caller.
        _respCallBack = cb;
        if (doesFbUserHasTheFriendsPermission())
        {
            RequestFriends();
        }
        else
        {
            PlatformServices.Facebook.LogIn(FacebookPermissions, _ => FriendsAuthCallback());
        }
    }

    public bool doesFbUserHasTheFriendsPermission()
    {
        // Without a current token the list is empty, so the answer is false and getLeaderBoard
        // goes through the login.
        List<string> granted = [.. PlatformServices.Facebook.CurrentToken?.Permissions ?? []];
        granted.ForEach(Log.Info);
        return granted.Contains(FacebookToken.UserFriends);
    }

    public int getFriendsCount() => PreferenceStore.GetInt(PrefKeys.FriendsCount);

    public void saveFriendsCount(int count) => PreferenceStore.SetInt(PrefKeys.FriendsCount, count);

    private static string LeaderBoardQuery(string? lbId, int lbType) =>
        Json.Write(new LeaderBoardQuery(lbId, lbType, Globals.userProfile.maxScore));

    private void FriendsAuthCallback()
    {
        if (PlatformServices.Facebook.IsLoggedIn)
        {
            RequestFriends();
        }
    }

    private void RequestFriends() => PlatformServices.Facebook.Get("/me/friends?fields=id", fbFirendsCallBack);

    private void fbFirendsCallBack(GraphResult result)
    {
        Log.Info($"RawResult: {result.RawResult}");
        // Only a reply without a data list counts as failure. An empty list passes, stores a count
        // of 0 and asks for a board with the player's id alone.
        if (Json.TryRead<GraphPeople>(result.RawResult)?.data is not { } friends)
        {
            Log.Warning($"The friends list could not be read: {result.Error}");
            _respCallBack?.Invoke(Constants.Failure, null);
            return;
        }

        saveFriendsCount(friends.Count);
        UserProfile profile = Globals.userProfile;
        // The player's own id goes first so that the board includes them: player 7 with friends 8
        // and 9 gives "7,8,9". The count saved above leaves the player out.
        string fbIds = string.Join(',', friends.Select(friend => friend.id).Prepend(profile.facebookId));
        Log.Info($"Fb ids: {fbIds}");
        string query = Json.Write(new FriendsBoardQuery(null, LeaderBoardTypes.FRIENDS, profile.maxScore, fbIds));
        Send(Constants.GetLeaderBoard, LeaderBoardManager, query, _respCallBack);
    }

    internal sealed record GraphPeople(List<GraphPerson>? data);
}
