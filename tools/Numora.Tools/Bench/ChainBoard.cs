namespace Numora.Tools;

/// <summary>A board on which one winding path holds a chain of every length from a pair to twelve blocks.</summary>
internal static class ChainBoard
{
    public const int Longest = 12;

    public const string Rows = """
        8 32 16 4 64
        2 16 8 128 32
        64 4 32 8 16
        16 128 2 64 4
        4 8 16 2 8
        1024 2048 4 32 128
        512 256 128 64 32
        2 2 4 8 16
        """;

    /// <summary>Along the bottom row, back along the next, and on into the third.</summary>
    private static readonly Cell[] Path =
        [(0, 0), (0, 1), (0, 2), (0, 3), (0, 4), (1, 4), (1, 3), (1, 2), (1, 1), (1, 0), (2, 0), (2, 1)];

    public static Cell[] Chain(int length) => Path[..length];
}
