namespace Numora.Game.Board;

/// <summary>The measures of a board, in canvas units around its centre.</summary>
public readonly record struct BoardGeometry(int Rows, int Cols, float BlockSize)
{
    /// <summary>With more rows or columns the blocks would be too small to read.</summary>
    public const int MostCellsPerSide = 16;

    private const int LargestBlock = 220;
    private const float PitchPerBlock = 1.2f;

    /// <summary>The distance between the centres of neighbouring cells.</summary>
    public float Pitch => BlockSize * PitchPerBlock;

    public float Gap => Pitch - BlockSize;

    public Vector2 ContainerSize => new(Pitch * Cols, Pitch * Rows);

    /// <summary>
    /// The frame drawn around the blocks: one gap clear of them on every side. The first layout of the board
    /// left the frame only as wide as the columns, so the outer blocks touched its sides while a gap stayed
    /// free above and below; the frame is two gaps wider than that, so the margin is even all round.
    /// </summary>
    public Vector2 BorderSize => new(BlockSize + Pitch * (Cols - 1) + 2 * Gap, BlockSize + Pitch * (Rows - 1) + 2 * Gap);

    public static bool CanHold(int cellsPerSide) => cellsPerSide is >= 1 and <= MostCellsPerSide;

    /// <summary>The largest whole block size at which the grid fits into <paramref name="room"/>.</summary>
    public static BoardGeometry Fit(int rows, int cols, Vector2 room)
    {
        static bool Overflows(int size, int cells, float length) => size * PitchPerBlock * cells > length;

        int size = LargestBlock;
        foreach ((int cells, float length) in new[] { (rows, room.Y), (cols, room.X) })
        {
            if (Overflows(LargestBlock, cells, length))
            {
                do
                {
                    size--;
                }
                while (Overflows(size, cells, length));
            }
        }

        return new BoardGeometry(rows, cols, size);
    }

    /// <summary>The scale that the game scene's fitted objects take on a screen of this height ÷ width.</summary>
    public static float ScreenFit(float aspect) => aspect >= 1.8f ? 1.7777778f / aspect + 0.05f : 0.9f;

    public Vector2 CentreOf(Cell cell) => new Vector2(cell.Col + 0.5f, cell.Row + 0.5f) * Pitch - ContainerSize / 2;
}
