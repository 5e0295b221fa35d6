namespace Numora.Game.Board;

/// <summary>A place on the board. Row 0 is the bottom row and column 0 the left column.</summary>
public readonly record struct Cell(int Row, int Col)
{
    public static implicit operator Cell((int Row, int Col) cell) => new(cell.Row, cell.Col);

    /// <summary>Whether <paramref name="other"/> is one of the eight cells around this one.</summary>
    public bool Touches(Cell other) => Math.Max(Math.Abs(Row - other.Row), Math.Abs(Col - other.Col)) == 1;
}
