namespace Numora.Game.Board;

/// <summary>Where a bomb strikes.</summary>
public static class BlastRule
{
    public const int Span = 3;

    /// <summary>
    /// The middle of the blast for a bomb on <paramref name="cell"/>, moved inwards so that none of it is wasted.
    /// </summary>
    public static Cell CentreFor(Cell cell, int rows, int cols) => new(Inward(cell.Row, rows), Inward(cell.Col, cols));

    public static bool Reaches(Cell centre, Cell cell) => cell == centre || cell.Touches(centre);

    private static int Inward(int index, int count) => count < Span ? index : Math.Clamp(index, 1, count - 2);
}
