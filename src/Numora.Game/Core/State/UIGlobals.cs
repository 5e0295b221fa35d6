namespace Numora.Game.Core;

/// <summary>The thresholds of the interface and the developer gate, reached as <c>UIGlobals</c>.</summary>
public sealed class UIGlobalState
{
    /// <summary>The shortest chain that earns a praise text.</summary>
    public int minMergeCountForAnim { get; set; } = 7;

    public int minMergeForCombo => 6;

    /// <summary>The shortest chain that earns diamonds.</summary>
    public int minMergeForDiamond => 8;

    public bool isFastMergeAnim { get; set; } = true;

    public float mergeAnimTimeMulti => 1.5f;

    /// <summary>The style of the praise text: 0 green, 1 yellow, 2 moving.</summary>
    public int mergeTextAnimType { get; set; } = 2;

    public bool isBlockDoubleUpTestActive { get; set; }

    public int noOfDigitDisplayUserScore { get; set; } = 6;

    /// <summary>The haptic pattern of merges and dialogs.</summary>
    public HapticPattern hapticType { get; set; } = HapticPattern.LightImpact;

    public int maxLife => 2;

    /// <summary>The player and account ids that open the developer menu.</summary>
    public List<string> developerIds { get; set; } = [.. Deployment.Current.DeveloperIds];

    public bool isDeveloperUser { get; set; }

    /// <summary>The block exponents that always get an event of their own when first reached.</summary>
    public List<int> evt_blocksExp_Attr { get; set; } = [9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 22, Constants.infinityExp];

    public string countryNameList => string.Join('$', Countries.All.Select(country => country.Name));

    public string countryShortNameList => string.Join(',', Countries.All.Select(country => country.Code));
}
