namespace Numora.Game.Core;

/// <summary>The six groups of an A/B test.</summary>
internal enum ABGroup { A, B, C, D, E, F }

/// <summary>A profile names its group as the test's name followed by "_A" to "_F".</summary>
internal static class ABGroups
{
    private static readonly ABGroup[] All = Enum.GetValues<ABGroup>();

    public static string DrawId(string test) => Id(test, Chance.Pick(All));

    public static ABGroup? Of(UserProfile profile) =>
        Array.FindIndex(All, group => profile.abTestId == Id(profile.abTest, group)) is >= 0 and var index ? All[index] : null;

    private static string Id(string test, ABGroup group) => $"{test}_{group}";
}
