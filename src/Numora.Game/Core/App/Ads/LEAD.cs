namespace Numora.Game.Core;

/// <summary>How often an ad may follow the end of a level, for one range of levels.</summary>
public sealed class LEAD
{
    /// <summary>The <see cref="adType"/> of a rewarded video; any other is a kind of interstitial.</summary>
    public const string RewardedVideo = "RV";

    public int id { get; set; }
    public int fromLevel { get; set; }
    public int toLevel { get; set; }

    /// <summary>The ad is due after this many levels without one, if <see cref="minTime"/> seconds have passed too.</summary>
    public int minLevel { get; set; }

    /// <summary>The ad is due after this many levels without one, however short they were.</summary>
    public int maxLevel { get; set; }

    public int minTime { get; set; }
    public string adType { get; set; } = "";
}
