/*
 * Lays out the reward streak's dialog: the wallet, two rows of day cells, and below them a place
 * shared by the claim buttons and the countdown. The cells are made once with the screen, sized so
 * that each row fills the dialog's width. Their contents come later from the streak through
 * initRewardPanel, which can run again whenever the streak has changed.
 */
namespace Numora.Game.Meta;

public sealed partial class DailyRewardManager
{
    private const int UpperRowDays = 3;
    private const float CellGap = 18;
    private const float ButtonHeight = 140;
    /// <summary>
    /// Two buttons and the gap between them fill the inner width exactly.
    /// </summary>
    private const float ButtonWidth = (DialogCard.InnerWidth - CellGap) / 2;

    private readonly Wallet _wallet = new();
    private readonly StreakCell[] _cells = [.. Enumerable.Range(0, RewardStreak.Days).Select(CellFor)];
    private readonly CountdownLabel timerText = new(76, Palette.Gold) { ElapsedText = "00:00:00" };
    private readonly Column _countdown = new(spacing: 0);
    private readonly KitButton btnClaim;
    private readonly KitButton btnClaim2x;

    public DailyRewardManager()
    {
        btnClaim = Buttons.Primary("Claim", onBtnClaimClick, ButtonWidth, ButtonHeight);
        // The plain claim is the bright one; the video's better offer stands beside it on a panel.
        btnClaim2x = Buttons.Plain($"x{rewardMultiRV}", onBtnClaim2xClick, ButtonWidth, ButtonHeight)
            .WithIcon(Icons.Video, Palette.Accent);
        this.Listen(EvtType.VideoAdLoaded, onVideoAdloaded);
    }

    protected override Node Build()
    {
        _countdown.AddRange(Labels.Caption("NEXT REWARD IN"), timerText);
        return new DialogCard(null, OnBtnBack, spacing: 32)
        {
            new Column(spacing: 4) { Labels.Cheer("Daily Reward"), Labels.Caption("COME BACK EVERY DAY") },
            _wallet,
            new Column(CellGap)
            {
                new Row(CellGap) { Children = _cells[..UpperRowDays] },
                new Row(CellGap) { Children = _cells[UpperRowDays..] },
            },
            new Node
            {
                Size = new Vector2(DialogCard.InnerWidth, ButtonHeight + CellGap),
                Children = [new Row(CellGap) { btnClaim, btnClaim2x }, _countdown],
            },
        };
    }

    /// <summary>
    /// A row of n cells has n - 1 gaps, so one gap is added to the width before dividing and taken
    /// off each cell after. With an inner width of 768, three cells are 786 / 3 - 18 = 244 wide,
    /// and 3 * 244 + 2 * 18 gives 768 again; two cells would be 375 each.
    /// </summary>
    private static StreakCell CellFor(int index)
    {
        int neighbours = index < UpperRowDays ? UpperRowDays : RewardStreak.Days - UpperRowDays;
        return new StreakCell(index, (DialogCard.InnerWidth + CellGap) / neighbours - CellGap);
    }

    /// <summary>
    /// Fills the cells from the streak's list and tells each one the current day's index.
    /// </summary>
    private void initRewardPanel()
    {
        foreach (DailyReward day in _streak.dailyRewardList)
        {
            // The id serves as the cell's index, so it must run from 0 to one less than the number
            // of days, unlike itemOrder, which counts from 1.
            _cells[day.id].Show(day.itemQty, _streak.currentRewardIndex);
        }
    }
}
