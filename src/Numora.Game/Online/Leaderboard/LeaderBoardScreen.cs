namespace Numora.Game.Online;

/// <summary>
/// The leaderboards, in two panes: the rows around the player, and a top list. It always opens on the player's group.
/// </summary>
public sealed partial class LeaderBoardScreen : GameScreen<LeaderboardData>
{
    private const string WaitText = "PLEASE WAIT! \nLeaderboards are taking some time to load.";
    private const string LongWaitText = "Sorry for inconvenience.\nLeaderboards are taking some time to load.";

    private List<LeaderBoard> currentLBList = [];

    /// <summary>The kind of the board on view; null until one has been shown.</summary>
    private int? displayLBType;

    /// <summary>The board in the relative pane, to which back returns from a top list.</summary>
    private (int Type, List<LeaderBoard> Rows)? _lastRelative;

    private bool isNameChangedScreenShown;

    /// <summary>Counts the requests; only the reply to the latest is wanted.</summary>
    private int _request;

    private static bool IsOnFacebook => PlatformServices.Facebook.IsLoggedIn;

    private bool isTop100Lb => displayLBType < LeaderBoardTypes.RELATIVE_GROUP;

    public override void OnBtnBack()
    {
        PlayClick();
        checkAndShowRankLB();
    }

    public void loadLeaderboard(int type)
    {
        ScreensManager.instance.pushScreen(ScreenType.Loader, new LoaderData(
            onLoaderPop, txt: WaitText, secondText: LongWaitText, showSecondText: true, showErrorScreen: true));
        AppManager.instance.getLeaderBoard(null, type, IfStillWanted((status, result) =>
        {
            Loader.Hide();
            getLeaderboardCallback(type, status == Constants.Success ? result as List<LeaderBoard> : null);
        }));
        RankHistory.logEvents(type, Data.fromHome);
    }

    protected override void OnOpen()
    {
        (Layout.Scale, Layout.Position) = (1, Vector2.Zero);
        SetScoreMode(isFull: false);
        ShowPlayer();
        bool shown = false;
        ShowBroughtRows(ref shown);
        if (!shown)
        {
            loadLeaderboard(LeaderBoardTypes.RELATIVE_GROUP);
        }
    }

    /// <summary>Shows the rows that an opener brought along, when it asked for that; no opener does at present.</summary>
    partial void ShowBroughtRows(ref bool shown);

    /// <summary>Flies back to where an opener that brought its rows came from, and closes.</summary>
    partial void FlyBack(ref bool closing);

    protected override void OnClose() => StopWaiting();

    protected override void OnDestroyed() => StopWaiting();

    private void StopWaiting() => _request++;

    private CallBackDelegate IfStillWanted(CallBackDelegate onReply)
    {
        int request = ++_request;
        return (status, result) =>
        {
            if (request == _request)
            {
                onReply(status, result);
            }
        };
    }

    private void onLoaderPop()
    {
        StopWaiting();
        CloseIfBlank();
    }

    private void CloseIfBlank()
    {
        if (displayLBType is null)
        {
            pop();
        }
    }

    internal void getLeaderboardCallback(int askedType, List<LeaderBoard>? rows)
    {
        if (rows is null)
        {
            InfoDialog.Show(Texts.errorTitle, Texts.noInternetMsg, onPop: onErrorInfoDialogPop);
            return;
        }

        ShowBoard(rows.Count > 0 ? rows[0].type : askedType, rows);
        checkAndShowNameChangeDialog();
    }

    private void onErrorInfoDialogPop() => CloseIfBlank();

    private void ShowBoard(int type, List<LeaderBoard> rows)
    {
        (displayLBType, currentLBList) = (type, rows);
        this.CancelDelays();
        HideOwnRank();
        setCurrentLBBtn(type);
        loadLBUI(type, rows);
    }

    /// <summary>Fills the pane that the kind of board calls for: the top list, or the rows around the player.</summary>
    private void loadLBUI(int type, List<LeaderBoard> rows)
    {
        ShowPane(type);
        if (isTop100Lb)
        {
            populateLVLeaderboard(type);
        }
        else
        {
            _lastRelative = (type, rows);
            populateRankLb(type);
        }
    }

    /// <summary>Back from a top list leads to the rows around the player; from there, out.</summary>
    private void checkAndShowRankLB()
    {
        if (!TryReturnToRelativePane())
        {
            pop();
        }
    }

    private bool TryReturnToRelativePane()
    {
        if (!isTop100Lb || _lastRelative is not { } board)
        {
            return false;
        }

        StopWaiting();
        ShowBoard(board.Type, board.Rows);
        return true;
    }

    private void pop()
    {
        bool closing = false;
        FlyBack(ref closing);
        if (!closing)
        {
            Close();
        }
    }

    private void checkAndShowNameChangeDialog()
    {
        if (AppManager.instance.doShowNameChangerPopup() && !IsOnFacebook && !isNameChangedScreenShown
            && PlayerNames.IsGuest(Globals.userProfile.firstName))
        {
            isNameChangedScreenShown = true;
            NameAndAvatarSelectionScreen.Show(onPop: ShowPlayerAgain);
        }
    }

    /// <summary>Draws the board anew after the player's name or avatar may have changed.</summary>
    private void ShowPlayerAgain()
    {
        ShowPlayer();
        if (userOwnLB is { } entry)
        {
            populateUserLBData(entry);
        }
        else if (displayLBType is { } type)
        {
            ShowBoard(type, currentLBList);
        }
    }
}
