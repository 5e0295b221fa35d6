/*
 * Builds the screen's nodes and moves the player's own-rank panel in and out. Field initialisers
 * and the constructor create the parts, and Build then sizes them from the page and puts them
 * together. Both list panes fill the same clipped area, and ShowPane makes one of them active at a
 * time. SlideOwnRankIn takes room from the top list for the panel, and HideOwnRank gives it back
 * before another board is filled.
 */
namespace Numora.Game.Online;

public sealed partial class LeaderBoardScreen
{
    private const float HeadHeight = 216;
    /// <summary>
    /// Holds the bottom buttons: they start 24 up and are 120 high, so they end at 144 and leave 20
    /// free below the list.
    /// </summary>
    private const float FootHeight = 164;
    private const float FootButtonHeight = 120;
    private const float RowSpacing = 18;
    private const float OwnRankRoom = 170;
    private const float OwnRankSlideTime = 0.7f;

    private readonly PlayerPicture _ownPicture = new(side: 104);
    private readonly Picture tabFlagImage = new(Flags.Fallback, 48);
    private readonly Label _heading = Labels.Caption("", maxWidth: 520);
    private readonly SparseBoardNote _note = [];
    /// <summary>
    /// Clipping hides whatever part of the own-rank panel is still below the area's edge while it
    /// slides in.
    /// </summary>
    private readonly Node _listArea = new() { Anchor = Anchors.Top, Y = -HeadHeight, ClipsChildren = true };
    private readonly Tabs _tabs;
    private readonly KitButton _scoreModeButton;
    private readonly KitButton _paneButton;
    private readonly KitButton btnWeekly;
    private readonly KitButton btnMonthly;
    private readonly ListViewManager lvLeaderboard =
        NewList(() => new LeaderboardRow { IsPictureClickable = UIGlobals.isDeveloperUser });

    private readonly ListViewManager listUserRank = NewList(() => new UserRankLBComponent());
    private readonly LeaderboardRow userLB;

    /// <summary>
    /// Parts whose handlers are instance methods are made here, since a field initialiser cannot
    /// refer to the instance.
    /// </summary>
    public LeaderBoardScreen()
    {
        // Only the last caption can be dropped, so the indexes of the other tabs hold with or
        // without Friends.
        _tabs = new Tabs([.. Scopes.SkipLast(Globals.isLBFriendTabActive ? 0 : 1).Select(scope => scope.Caption)], tab => TabButton(tab)());
        _scoreModeButton = Buttons.Quiet("", onBtnLBScoreModeClick, width: 280);
        _paneButton = Buttons.Primary("Top 100", onBtnByTop100Click, 384, FootButtonHeight);
        btnWeekly = Buttons.Plain("Weekly", onBtnWeeklyClick, 280, FootButtonHeight);
        btnMonthly = Buttons.Plain("Monthly", onBtnMonthlyClick, 280, FootButtonHeight);
        userLB = new LeaderboardRow(onBtnUserImageClick) { Anchor = Anchors.Bottom, Active = false };
    }

    protected override Node Build()
    {
        var page = new PageFrame(Texts.ButtonsTexts.leaderboard.ToUpperInvariant(), OnBtnBack);
        var profileButton = new KitButton(_ownPicture.Size, onMyImageClick, _ownPicture, _ownPicture.Width / 2);
        page.Header.Add(profileButton).Anchor = Anchors.Right;
        _tabs[CountryTab].Content.Add(tabFlagImage).SiblingIndex = 0;
        _tabs.Anchor = Anchors.Top;
        (_heading.Anchor, _heading.X) = (Anchors.Left, 12);

        // The lists are created with zero size and get their real one here, the content less 216 +
        // 164 = 380 in height.
        _listArea.Size = lvLeaderboard.Size = listUserRank.Size = page.Content.Size - new Vector2(0, HeadHeight + FootHeight);
        _listArea.AddRange(_note, listUserRank, lvLeaderboard, userLB);
        KitButton help = Buttons.Quiet("", onBtnScoreAboutClick, Metrics.Target).WithIcon(Icons.Question, size: 60);
        page.Content.AddRange(
            _tabs,
            new Node
            {
                Size = new Vector2(Metrics.PageWidth, Metrics.Target),
                Anchor = Anchors.Top,
                Y = Metrics.Target - HeadHeight,
                Children = [_heading, new Row(spacing: 0) { Anchor = Anchors.Right, Children = [_scoreModeButton, help] }],
            },
            _listArea,
            new Row(spacing: 20) { Anchor = Anchors.Bottom, Y = 24, Children = [btnWeekly, _paneButton, btnMonthly] });
        return page;
    }

    private static ListViewManager NewList(Func<ListviewItem> newRow) =>
        new(Vector2.Zero, newRow, RowSpacing) { Anchor = Anchors.Top, playerPlaceHolder = Avatars.Placeholder };

    /// <summary>
    /// Expects populateUserLBData to have filled the panel. The list gives up the same 170 that the
    /// panel rises through, so its last rows are not covered.
    /// </summary>
    private void SlideOwnRankIn()
    {
        lvLeaderboard.Height = _listArea.Height - OwnRankRoom;
        (userLB.Active, userLB.Y) = (true, -OwnRankRoom);
        userLB.MoveYTo(0, OwnRankSlideTime, Ease.OutElastic(overshoot: 0.1f, period: 0.5f));
    }

    private void HideOwnRank()
    {
        // A slide still running would go on moving the panel after it is hidden. Clearing
        // userOwnLB makes ShowPlayerAgain redraw the board instead of the panel.
        userLB.CancelTweens();
        (userOwnLB, userLB.Active, lvLeaderboard.Height) = (null, false, _listArea.Height);
    }
}
