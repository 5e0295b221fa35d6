namespace Numora.Game.Online;

/// <summary>How the names of players are shown.</summary>
public static class PlayerNames
{
    private const string Guest = "Guest";
    private const int GuestDigitsShown = 4;
    private const int LongestWhole = 15;
    private const int KeptOfLonger = 13;

    public static bool IsGuest(string? name) => name?.Contains(Guest, StringComparison.Ordinal) ?? false;

    public static string OnOneLine(string? name) => name?.ReplaceLineEndings(" ") ?? "";

    /// <summary>A name for a leaderboard. A guest's name holds their id, which only developers see whole.</summary>
    public static string ForBoard(string? firstName, bool masksGuests)
    {
        string name = OnOneLine(firstName);
        if (masksGuests && IsGuest(name))
        {
            name = $"{Guest}... {name[CutAt(name, name.Length - GuestDigitsShown)..]}";
        }

        return name.Length > LongestWhole ? name[..CutAt(name, KeptOfLonger)] + "..." : name;
    }

    /// <summary>The nearest place at or before <paramref name="index"/> that does not halve a letter.</summary>
    private static int CutAt(string name, int index) => char.IsLowSurrogate(name[index]) ? index - 1 : index;
}
