namespace Numora.Game.Online;

// The tabs and buttons around the lists.
public sealed partial class LeaderBoardScreen
{
    private const int CountryTab = 1;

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

    private void OnTabClick(int tab)
    {
        (_, int type, int top) = Scopes[tab];
        if (displayLBType == type || displayLBType == top)
        {
            return;
        }

        PlayClick();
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
        if (IsOnFacebook && !IsDestroyed)
        {
            StartOver(LeaderBoardTypes.FRIENDS);
        }
    }

    /// <summary>After a sign-in the player may be someone else, to whom the boards seen so far mean nothing.</summary>
    private void StartOver(int type)
    {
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
            loadLeaderboard(Scopes[_tabs.Selected].Top);
        }
        else if (!TryReturnToRelativePane())
        {
            loadLeaderboard(LeaderBoardTypes.RELATIVE_GROUP);
        }
    }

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
        string userId = Globals.userProfile.userId;
        ScreensManager.instance.pushScreen(ScreenType.Profile, new ProfileData(userId, onPop: () =>
        {
            if (userId == Globals.userProfile.userId)
            {
                ShowPlayerAgain();
            }
            else
            {
                StartOver(LeaderBoardTypes.RELATIVE_GROUP);
            }
        }));
    }

    private void SetScoreMode(bool isFull) =>
        (isFullScoreDisplayStatus, _scoreModeButton.Text) = (isFull, isFull ? "Short Score" : "Full Score");

    private void ShowPlayer()
    {
        UserProfile profile = Globals.userProfile;
        _ownPicture.Show(profile.facebookId, profile.avatar);
        tabFlagImage.Sprite = Flags.OfCountry(profile.country);
        _tabs[CountryTab].Text = Flags.CodeOf(profile.country) is { Length: > 0 } code ? code : Scopes[CountryTab].Caption;
    }

    private void ShowControls(int type)
    {
        if (Array.FindIndex(Scopes, scope => scope.Relative == type || scope.Top == type) is >= 0 and int tab)
        {
            _tabs.Selected = tab;
        }

        (lvLeaderboard.Active, listUserRank.Active) = (isTop100Lb, !isTop100Lb);
        _paneButton.Text = isTop100Lb ? "Around Me" : "Top 100";
        btnWeekly.Caption.Color = type == LeaderBoardTypes.WEEKLY ? Palette.Gold : Palette.Text;
        btnMonthly.Caption.Color = type == LeaderBoardTypes.MONTHLY ? Palette.Gold : Palette.Text;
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
