namespace Numora.Game.Meta;

/// <summary>What a watched rewarded video earns, paid and shown one way wherever a video is offered for diamonds.</summary>
public static class VideoReward
{
    public const string Title = "REWARD";

    /// <summary>What a video pays when the reward table has no row for it.</summary>
    public const int UsualDiamonds = 100;

    /// <summary>The diamonds that the next video pays.</summary>
    public static int Diamonds => AppManager.instance.getReward(RewardTypes.VIDEOAD)?.hints ?? UsualDiamonds;

    /// <summary>The text of every button that offers a video for diamonds.</summary>
    public static string Label => "+" + Diamonds.ToText();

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
