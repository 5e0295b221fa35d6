namespace Numora.Game.Meta;

/// <summary>The five days of the streak, what they pay, and how far the player has come.</summary>
internal sealed class RewardStreak
{
    public const int Days = 5;

    private const int basePrice = 100;
    private const int FirstScaledExp = 26;
    private const int LargestStep = 100;

    private static readonly int[] BeginnerAmounts = [50, 75, 100, 150, 200];

    public IReadOnlyList<DailyReward> dailyRewardList { get; } =
        [.. BeginnerAmounts.Select((amount, i) => new DailyReward { id = i, itemOrder = i + 1, itemQty = amount })];

    /// <summary>The day to claim next, counted from 0.</summary>
    public int currentRewardIndex { get; private set; }

    public DailyReward unlockReward => dailyRewardList[currentRewardIndex];

    /// <summary>A player with high blocks has higher prices to pay, and gets more.</summary>
    public void calculateRewardQty(int exp)
    {
        if (exp < FirstScaledExp)
        {
            return;
        }

        foreach (DailyReward day in dailyRewardList)
        {
            day.itemQty = basePrice + day.id * Math.Min(exp, LargestStep);
        }
    }

    /// <summary>Reads the player's place. A day without a claim sends them back to the start.</summary>
    public void Load()
    {
        bool isBroken = OnceADay.DaysSince(PrefKeys.lastDailyRewardGotDTKey) > 1;
        currentRewardIndex = isBroken ? 0 : Math.Clamp(PreferenceStore.GetInt(PrefKeys.currentDailyRewardKey), 0, Days - 1);
    }

    /// <summary>
    /// Pays today's claim and moves on a day, the last day repeating, in one step. False when nothing was paid, and
    /// the claim then stays open.
    /// </summary>
    public bool setNextRewardDT(int diamonds)
    {
        int next = Math.Min(currentRewardIndex + 1, Days - 1);
        GrantRecord record = new GrantRecord()
            .Set(PrefKeys.currentDailyRewardKey, next)
            .ClaimDay(PrefKeys.lastDailyRewardGotDTKey, Clock.Now, streakDay: next);
        if (!AppManager.instance.AvailDailyReward(next + 1, diamonds, record))
        {
            return false;
        }

        currentRewardIndex = next;
        return true;
    }
}
