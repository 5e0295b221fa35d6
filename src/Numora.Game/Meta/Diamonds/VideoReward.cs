namespace Numora.Game.Meta;

/// <summary>What a watched rewarded video earns, paid and shown one way wherever a video is offered for diamonds.</summary>
public static class VideoReward
{
    public const string Title = "REWARD";

    /// <summary>Pays the video's diamonds, which fly to <paramref name="wallet"/>; false when there is no reward to pay.</summary>
    public static bool Show(Wallet wallet, Action? onPop = null) => Show(wallet.Icon, wallet.Count, onPop);

    public static bool Show(Node? destination, Label? counter, Action? onPop = null)
    {
        if (AppManager.instance.giveReward(RewardTypes.VIDEOAD) is not { } reward)
        {
            return false;
        }

        DiamondGrantScreen.Show(Title, reward.msg, reward.hints, destination, counter, onPop);
        return true;
    }
}
