namespace Numora.Game.Online;

// Showing rows that the opener brings along, and flying back to where they came from.
public sealed partial class LeaderBoardScreen
{
    private const float FlightStepTime = 0.5f;

    public static int getUserRank(string key) => PreferenceStore.GetInt(key);

    /// <summary>The tag that gives digits one width, narrower on a tall screen.</summary>
    public static string getTextTag() => $"<mspace={(Metrics.DialogScale < 1 ? (int)(20 * Metrics.DialogScale) : 18)}>";

    public void refreshListViewScroll() => lvLeaderboard.scrollRect.ScrollTo(0);

    partial void ShowBroughtRows(ref bool shown)
    {
        if (Data.runAnim)
        {
            loadOffLineLB(Data.lbList);
            shown = true;
        }
    }

    public void loadOffLineLB(List<LeaderBoard>? rows)
    {
        StopWaiting();
        RankHistory.logEvents(LeaderBoardTypes.RELATIVE_GROUP, Data.fromHome);
        getLeaderboardCallback(LeaderBoardTypes.RELATIVE_GROUP, rows);
    }

    partial void FlyBack(ref bool closing)
    {
        if (!Data.runAnim)
        {
            return;
        }

        closing = true;
        StopWaiting();
        Layout.CancelTweens();
        Layout.ScaleTo(new Vector2(0.1f, 0.05f), FlightStepTime);
        Layout.MoveTo(Data.startPos, FlightStepTime).After(FlightStepTime).Then(() =>
        {
            Layout.Scale = 0;
            Close();
        });
    }
}
