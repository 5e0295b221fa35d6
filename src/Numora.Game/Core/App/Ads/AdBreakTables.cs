namespace Numora.Game.Core;

/// <summary>The factors of the multiplication fact in an ad break. Facts get harder, and rarer, with the days.</summary>
internal static class AdBreakTables
{
    /// <summary>No fact today: the plain ad break is shown.</summary>
    public const int None = -1;

    private const int FirstHardDay = 80;
    private const int FirstMixedDay = 220;

    private static readonly (int Factor, int Weight)[] Easy =
        [(2, 70), (3, 70), (4, 70), (5, 70), (6, 30), (7, 30), (8, 30), (9, 30)];
    private static readonly (int Factor, int Weight)[] Hard = [.. Enumerable.Range(11, 9).Select(factor => (factor, 70))];
    private static readonly (int Factor, int Weight)[] Mixed = [.. Easy, .. Hard];

    /// <summary>A factor for a player who has seen ad breaks on so many different days.</summary>
    public static int Draw(int days) => days switch
    {
        < FirstHardDay => Draw(Easy),
        < FirstMixedDay => days % 2 == 0 ? Draw(Hard) : None,
        _ => days % 4 == 0 ? Draw(Mixed) : None,
    };

    private static int Draw((int Factor, int Weight)[] table)
    {
        int roll = Chance.Range(0, table.Sum(entry => entry.Weight));
        int index = 0;
        while (roll >= table[index].Weight)
        {
            roll -= table[index++].Weight;
        }

        return table[index].Factor;
    }
}
