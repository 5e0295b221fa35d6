/*
 * Turns taps on the tabs and buttons into requests for a board type, and marks which board is on
 * view. A handler passes the type to loadLeaderboard; once rows arrive, ShowBoard stores the type
 * and rows, then calls setCurrentLBBtn and, through loadLBUI, ShowPane. That order matters,
 * because ShowPane reads the pane from displayLBType and the row count from currentLBList. The
 * selected tab also decides which top list the pane button asks for.
 */
namespace Numora.Game.Online;

// The tabs and buttons around the lists.
public sealed partial class LeaderBoardScreen
{
    /// <summary>
    /// These are indexes into Scopes, so they must follow its order. Friends is addressed as the
    /// last entry instead.
    /// </summary>
    private const int GroupTab = 0;
    private const int CountryTab = 1;
    private const int GlobalTab = 2;

    /// <summary>
    /// Friends has one board for both panes, so either lookup on that tab gives the same type.
    /// </summary>
    private static readonly (string Caption, int Relative, int Top)[] Scopes =
    [
        ("Group", LeaderBoardTypes.RELATIVE_GROUP, LeaderBoardTypes.GROUP),
        ("Country", LeaderBoardTypes.RELATIVE_COUNTRY, LeaderBoardTypes.COUNTRY),
        ("Global", LeaderBoardTypes.RELATIVE_GLOBAL, LeaderBoardTypes.GLOBAL),
        ("Friends", LeaderBoardTypes.FRIENDS, LeaderBoardTypes.FRIENDS),
    ];

    private bool isFullScoreDisplayStatus;

    private static void onBtnScoreAboutClick()
    {
        PlayClick();
        ScreensManager.instance.pushScreen(ScreenType.PlayHelpScreen, new PlayHelpScreenData());
    }

    private void onBtnByGroupClick() => OnTabClick(GroupTab);

    private void onBtnByCountryClick() => OnTabClick(CountryTab);

    private void onBtnGlobalClick() => OnTabClick(GlobalTab);

    private void onBtnFriendsClick() => OnTabClick(Scopes.Length - 1);

    /// <summary>The handler of each tab, in the order of <see cref="Scopes"/>.</summary>
    private Action TabButton(int tab) => tab switch
    {
        GroupTab => onBtnByGroupClick,
        CountryTab => onBtnByCountryClick,
        GlobalTab => onBtnGlobalClick,
        _ => onBtnFriendsClick,
    };

    /// <summary>The board of the highlighted tab: its top list, or the rows around the player.</summary>
    private int getSelectedLBType(bool isTop100) => isTop100 ? Scopes[_tabs.Selected].Top : Scopes[_tabs.Selected].Relative;

    /// <summary>
    /// Compares with the board on view, not the selected tab. While the weekly board is up, a tap
    /// on the tab still selected therefore loads that tab's relative board.
    /// </summary>
    private void OnTabClick(int tab)
    {
        (_, int type, int top) = Scopes[tab];
        if (displayLBType == type || displayLBType == top)
        {
            return;
        }

        PlayClick();
        // The friends board needs a Facebook login; without one the login dialog comes first and
        // the load waits for onFbLoginPop.
        if (type != LeaderBoardTypes.FRIENDS || IsOnFacebook)
        {
            loadLeaderboard(type);
            return;
        }

        var invitation = new FBScreenData(Texts.fbLoginTitle, Texts.lbFbLoginMsg, FBAction.LoginDialog, _ => onFbLoginPop());
        ScreensManager.instance.pushScreen(ScreenType.FBScreen, invitation);
    }

    private void onFbLoginPop()
    {
        // The dialog can also close without a login, or after this screen is gone.
        if (IsOnFacebook && !IsDestroyed)
        {
            StartOver(LeaderBoardTypes.FRIENDS);
        }
    }

    /// <summary>After a sign-in the player may be someone else, to whom the boards seen so far mean nothing.</summary>
    private void StartOver(int type)
    {
        // Forgetting the kept rows stops back from returning to the previous player's
        // surroundings.
        _lastRelative = null;
        ShowPlayer();
        loadLeaderboard(type);
    }

    /// <summary>Leads from the relative pane to its top list, and back.</summary>
    private void onBtnByTop100Click()
    {
        PlayClick();
        if (!isTop100Lb)
        {
            loadLeaderboard(getSelectedLBType(isTop100: true));
        }
        else if (!TryReturnToRelativePane())
        {
            // With no relative board kept to go back to, the group's rows are requested.
            loadLeaderboard(LeaderBoardTypes.RELATIVE_GROUP);
        }
    }

    private void onBtnWeeklyClick() => OnPeriodClick(LeaderBoardTypes.WEEKLY);

    private void onBtnMonthlyClick() => OnPeriodClick(LeaderBoardTypes.MONTHLY);

    private void OnPeriodClick(int type)
    {
        PlayClick();
        if (displayLBType != type)
        {
            loadLeaderboard(type);
        }
    }

    private void onBtnLBScoreModeClick()
    {
        PlayClick();
        SetScoreMode(!isFullScoreDisplayStatus);
    }

    private void onBtnUserImageClick() => NameAndAvatarSelectionScreen.Show(onPop: ShowPlayerAgain);

    private void onMyImageClick()
    {
        PlayClick();
        // The id is taken before the profile opens, so that onProfilePop can tell whether the
        // player changed meanwhile.
        string userId = Globals.userProfile.userId;
        ScreensManager.instance.pushScreen(ScreenType.Profile, new ProfileData(userId, onPop: () => onProfilePop(userId)));
    }

    /// <summary>The profile screen may have signed in someone else, or changed the player's look.</summary>
    private void onProfilePop(string userIdBefore)
    {
        if (userIdBefore == Globals.userProfile.userId)
        {
            ShowPlayerAgain();
        }
        else
        {
            StartOver(LeaderBoardTypes.RELATIVE_GROUP);
        }
    }

    private void SetScoreMode(bool isFull) =>
        (isFullScoreDisplayStatus, _scoreModeButton.Text) = (isFull, isFull ? "Short Score" : "Full Score");

    private void ShowPlayer()
    {
        UserProfile profile = Globals.userProfile;
        _ownPicture.Show(profile.facebookId, profile.avatar);
        tabFlagImage.Sprite = Flags.OfCountry(profile.country);
        // A null or empty country code leaves the tab with its plain caption, "Country".
        _tabs[CountryTab].Text = Flags.CodeOf(profile.country) is { Length: > 0 } code ? code : Scopes[CountryTab].Caption;
    }

    /// <summary>Highlights the tab and the period button of a board.</summary>
    private void setCurrentLBBtn(int type)
    {
        // FindIndex gives -1 for a type that no scope holds. The selection then stays, so
        // getSelectedLBType goes on answering for the last tab.
        if (Array.FindIndex(Scopes, scope => scope.Relative == type || scope.Top == type) is >= 0 and int tab)
        {
            _tabs.Selected = tab;
        }

        updateButtonColors(type);
    }

    /// <summary>
    /// Both colours are set on each call, so the gold of the board just left is cleared as well.
    /// </summary>
    private void updateButtonColors(int type)
    {
        btnWeekly.Caption.Color = type == LeaderBoardTypes.WEEKLY ? Palette.Gold : Palette.Text;
        btnMonthly.Caption.Color = type == LeaderBoardTypes.MONTHLY ? Palette.Gold : Palette.Text;
    }

    /// <summary>Brings up the pane for a board, with its heading.</summary>
    private void ShowPane(int type)
    {
        (lvLeaderboard.Active, listUserRank.Active) = (isTop100Lb, !isTop100Lb);
        // The caption names the pane the button leads to, not the one on view.
        _paneButton.Text = isTop100Lb ? "Around Me" : "Top 100";
        _heading.Text = type switch
        {
            LeaderBoardTypes.WEEKLY => "BEST THIS WEEK",
            LeaderBoardTypes.MONTHLY => "BEST THIS MONTH",
            LeaderBoardTypes.FRIENDS => "YOU AND FRIENDS",
            _ => isTop100Lb ? "TOP 100" : "AROUND YOU",
        };
        _note.Show(currentLBList.Count, holdsPlayer: currentLBList.Exists(IsOwn));
    }
}
