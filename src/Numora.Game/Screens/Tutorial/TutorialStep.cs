namespace Numora.Game.Screens;

/// <summary>One fixed board of the tutorial. Lengths are relative to the board's centre.</summary>
/// <param name="Blocks">In the order in which the hand connects them.</param>
/// <param name="LegSeconds">How long the hand takes from one point of its path to the next.</param>
/// <param name="TextRise">How far the heading and the sub-text stand above the hole.</param>
public sealed record TutorialStep(
    IReadOnlyList<TutorialStep.Piece> Blocks,
    IReadOnlyList<Vector2> HandPath,
    float LegSeconds,
    Vector2 HoleCentre,
    Vector2 HoleSize,
    (float Head, float Sub) TextRise)
{
    private const float StraightLeg = 1.2f;
    private const float WindingLeg = 0.5f;

    /// <summary>The step that a state shows; null for the states that place no blocks.</summary>
    public static TutorialStep? Of(TutorialState state, GameCore board) => state switch
    {
        TutorialState.Step0 => Pair(board.blockSize, board.distanceBwBlocks),
        TutorialState.Step1 => Doubling(board.blockSize, board.distanceBwBlocks),
        TutorialState.Step2 => AllDirections(board),
        _ => null,
    };

    private static TutorialStep Pair(float side, float pitch)
    {
        var right = new Vector2(0.6f * pitch, 0);
        return new TutorialStep(
            [new((3, 1), 1, -right), new((3, 2), 1, right)],
            [-right, right],
            StraightLeg,
            Vector2.Zero,
            new Vector2(2 * side + 0.6f * pitch + 90, side + 90),
            TextRise: (210, 90));
    }

    private static TutorialStep Doubling(float side, float pitch)
    {
        var top = new Vector2(0, 1.3f * pitch);
        return new TutorialStep(
            [new((1, 3), 1, -top), new((2, 3), 1, Vector2.Zero), new((3, 3), 2, top)],
            [-top, top],
            StraightLeg,
            Vector2.Zero,
            new Vector2(side + 120, 3 * side + 1.3f * pitch + 120),
            TextRise: (250, 104));
    }

    private static TutorialStep AllDirections(GameCore board)
    {
        (Cell Cell, int Exp)[] chain =
            [((4, 2), 1), ((4, 3), 1), ((3, 3), 2), ((2, 4), 3), ((1, 3), 4), ((1, 2), 4), ((0, 1), 5)];
        Piece[] blocks = [.. chain.Select(link => new Piece(link.Cell, link.Exp, board.PositionOf(link.Cell)))];

        // The chain takes the five lowest rows.
        return new TutorialStep(
            blocks,
            [.. blocks.Select(static piece => piece.Position)],
            WindingLeg,
            board.PositionOf((2, 2)),
            new Vector2(5 * board.distanceBwBlocks + 40),
            TextRise: (190, 70));
    }

    /// <summary>A block whose cell decides its neighbours, wherever it is shown.</summary>
    public readonly record struct Piece(Cell Cell, int Exp, Vector2 Position);
}
