namespace Numora.Game.Screens;

/// <summary>The words of praise, which grow grander with the chain.</summary>
public static class PraiseWords
{
    private const int FirstTierLength = 5;

    private static readonly string[][] texts =
    [
        ["Great", "Neat", "Well Done", "WoW", "Gifted", "Exciting", "Superb", "Amazing", "Impressive", "Wonderful", "Awesome"],
        [
            "Excellent", "Splendid", "Satisfying", "Perfect", "Skilled",
            "Elegant", "Fantastic", "Stunning", "Terrific", "Brilliant",
        ],
        ["Incredible", "Genius", "First Class", "Fascinating", "Majestic", "Spectacular", "Masterful", "Magnificent"],
        ["Outstanding", "Marvelous", "Exceptional", "Glorious", "Celestial", "Unbelievable", "Extraordinary", "Fabulous"],
    ];

    /// <summary>The words in capitals, as the moving word shows them, in the same order.</summary>
    private static readonly string[][] shouted =
        [.. texts.Select(static tier => tier.Select(static word => word.ToUpperInvariant()).ToArray())];

    /// <summary>Every word in capitals.</summary>
    public static IEnumerable<string> Shouted => shouted.SelectMany(static tier => tier);

    public static IReadOnlyList<string> For(int chainLength) => texts[Tier(chainLength)];

    public static IReadOnlyList<string> ShoutedFor(int chainLength) => shouted[Tier(chainLength)];

    private static int Tier(int chainLength) => Math.Clamp(chainLength - FirstTierLength, 0, texts.Length - 1);
}
