namespace Numora.Game.Online;

// Filling the two panes, and the panel for a player who is not on the top list.
public sealed partial class LeaderBoardScreen
{
    private const float ScrollToPlayerDelay = 0.3f;
    private const int FirstIndexScrolledTo = 8;
    private const int RowsAbovePlayer = 4;

    /// <summary>The entry in the own-rank panel, while that is shown.</summary>
    private LeaderBoard? userOwnLB;

    private static bool IsOwn(LeaderBoard row) => row.userId == Globals.userProfile.userId;

    private static string getPlayerName(LeaderBoard row) => IsOwn(row) && !IsOnFacebook && PlayerNames.IsGuest(row.firstName)
        ? "YOU"
        : PlayerNames.ForBoard(row.firstName, masksGuests: !UIGlobals.isDeveloperUser);

    private static void onListViewImageClick(string userId)
    {
        PlayClick();
        NativeShareOlder.textShare(userId, subject: "");
    }

    private ListViewItemDesc Describe(LeaderBoard row, int rank)
    {
        UserProfile own = Globals.userProfile;
        if (IsOwn(row))
        {
            // Uploads are paced, so the server may not have heard of a new look yet.
            row = row with { firstName = own.firstName, avatar = own.avatar };
        }

        return new ListViewItemDesc
        {
            rowIndex = rank.ToText(),
            leftText1 = getPlayerName(row),
            leftImage1Url = ProfilePictureCache.AddressOf(row.facebookId),
            leftImage1Sprite = Avatars.Of(row.avatar),
            leftImage2Sprite = getUserFlag(row.country),
            rightText1 = !isTop100Lb ? "" : isFullScoreDisplayStatus ? ScoreText.Full(row.score) : ScoreText.Short(row.score),
            backgroundSprite = IsOwn(row) ? LeaderboardRow.OwnGround : LeaderboardRow.PlainGround,
            hiddenField1 = row.userId ?? "",
        };
    }

    /// <summary>On the country top list every row is of the player's country, and shows the player's flag.</summary>
    private Sprite getUserFlag(string? country) =>
        Flags.OfCountry(displayLBType == LeaderBoardTypes.COUNTRY ? Globals.userProfile.country : country);

    private void populateRankLb(int type)
    {
        List<LeaderBoard> rows = [.. currentLBList.OrderBy(row => row.rank)];
        int own = rows.FindIndex(IsOwn);
        int maxExp = Globals.userProfile.maxExp;
        int[] rankLBExp = BlockEstimate.calculateRankExp([.. rows.Select(row => ScoreText.Parse(row.score))], own, maxExp);
        listUserRank.initListviewManager(rows.Count, isDelayUsed: false);
        foreach ((int index, LeaderBoard row) in rows.Index())
        {
            listUserRank.addItem(Describe(row, row.rank));
            var component = (UserRankLBComponent)listUserRank.itemList[index];
            component.ShowBlock(rankLBExp[index], blocksAhead: index < own ? rankLBExp[index] - maxExp : null);
        }

        listUserRank.itemsCompleted();
        if (own >= 0)
        {
            RankHistory.saveUserRank(rows[own].rank, type);
        }
    }

    private void populateLVLeaderboard(int type)
    {
        int own = currentLBList.FindIndex(IsOwn);

        // The player's row has to exist by the time the list scrolls to it, so such a list is built at once.
        lvLeaderboard.initListviewManager(currentLBList.Count, isDelayUsed: own < 0);
        lvLeaderboard.OnLeftImageClick += onListViewImageClick;
        foreach ((int index, LeaderBoard row) in currentLBList.Index())
        {
            lvLeaderboard.addItem(Describe(row, index + 1));
        }

        lvLeaderboard.itemsCompleted();
        foreach (LeaderboardRow row in lvLeaderboard.itemList.OfType<LeaderboardRow>())
        {
            row.IsPictureClickable = UIGlobals.isDeveloperUser;
        }

        if (own >= 0)
        {
            this.Delay(ScrollToPlayerDelay, () => ScrollToPlayer(own));
        }
        else if (type != LeaderBoardTypes.FRIENDS)
        {
            RequestOwnEntry(type);
        }
    }

    private void ScrollToPlayer(int index)
    {
        if (index >= FirstIndexScrolledTo)
        {
            lvLeaderboard.snapTo(lvLeaderboard.itemList[index - RowsAbovePlayer]);
        }

        lvLeaderboard.SetUpLBForUserStickyScore(index, showStickyScore: true);
    }

    private void RequestOwnEntry(int type) => AppManager.instance.getOwnLeaderBoard(
        null, type, IfStillWanted((status, result) => getMyLeaderBoardRankCallback(type, status, result)));

    private void getMyLeaderBoardRankCallback(int type, int status, object? result)
    {
        if (status == Constants.Success && result is LeaderBoard entry)
        {
            RankHistory.saveUserRank(entry.rank, type);
            populateUserLBData(entry);
            SlideOwnRankIn();
        }
    }

    /// <summary>The player's own row, in the panel under a top list that does not hold it.</summary>
    private void populateUserLBData(LeaderBoard entry)
    {
        userOwnLB = entry;
        userLB.IsPictureClickable = !IsOnFacebook;
        userLB.Fill(
            Describe(entry, entry.rank) with
            {
                rowIndex = $"Rank:\n{entry.rank.ToText()}",
                leftText1 = "You",
                leftImage1Url = Globals.userProfile.getImageUrl(),
            },
            Avatars.Placeholder);
    }
}
