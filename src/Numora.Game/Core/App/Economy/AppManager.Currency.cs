using System.Text.RegularExpressions;

namespace Numora.Game.Core;

// The diamond balance and the configured rewards. Nothing here tests the balance: the screens do before they spend.
public sealed partial class AppManager
{
    /// <summary>From this exponent on, rewards grow with the highest block of the game.</summary>
    private const int FirstRewardBonusExp = 9;

    private static int RewardBonus => Globals.userProfile.exp >= FirstRewardBonusExp ? Globals.userProfile.exp : 0;

    public void giveCurrency(int quantity)
    {
        Globals.userProfile.stars += quantity;
        updateUserProfile(Globals.userProfile, false);
    }

    public void currencyUsed(int quantity) => giveCurrency(-quantity);

    /// <summary>What a reward of one of the <see cref="RewardTypes"/> would pay now; null when none is configured.</summary>
    public RewardDef? getReward(int type)
    {
        if (ConfiguredList<RewardDef>(FeaturesTypes.RewardDef).FirstOrDefault(entry => entry.type == type) is not { } reward)
        {
            return null;
        }

        reward.hints += RewardBonus;
        reward.msg = WithQuantity(reward.msg, reward.hints);
        return reward;
    }

    public RewardDef? giveReward(int type)
    {
        if (getReward(type) is not { } reward)
        {
            return null;
        }

        giveCurrency(reward.hints);
        if (type is RewardTypes.SHARE or RewardTypes.VIDEOAD)
        {
            LogEarned(type == RewardTypes.SHARE ? "Share" : "Rewarded Video", reward.hints);
        }

        return reward;
    }

    /// <summary>A fresh copy of the JSON list in a feature row's first tag; empty when there is none to read.</summary>
    private IEnumerable<T> ConfiguredList<T>(int featureType) =>
        (Json.TryRead<List<T?>>(GetFeaturesConfig(featureType)?.tag1) ?? []).OfType<T>();

    /// <summary>Puts the real amount wherever the message repeats the one that follows its first plus sign.</summary>
    private static string WithQuantity(string message, int quantity) =>
        QuotedQuantity().Match(message) is { Success: true } quoted
            ? Regex.Replace(message, $@"(?<!\d){Regex.Escape(quoted.Groups[1].Value)}(?!\d)", quantity.ToText())
            : message;

    /// <summary>A number of any length, or a placeholder of three characters.</summary>
    [GeneratedRegex(@"^[^+]*\+(\d+|\S{3})")]
    private static partial Regex QuotedQuantity();

    private static void LogEarned(string source, int diamonds) =>
        Report(() => PlatformServices.Analytics.LogEvent(AnalyticsEvents.EarnVirtualCurrency, (source, diamonds)));

    private static void LogSpent(string item, int diamonds) =>
        Report(() => PlatformServices.Analytics.LogEvent(AnalyticsEvents.SpendVirtualCurrency, (item, diamonds)));
}
