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

    public static IReadOnlyList<string> For(int chainLength) =>
        texts[Math.Clamp(chainLength - FirstTierLength, 0, texts.Length - 1)];
}
