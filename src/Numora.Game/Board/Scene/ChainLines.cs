namespace Numora.Game.Board;

/// <summary>The lines behind a chain: from block to block, and from the last one to the pointer. Lines are reused.</summary>
public sealed class ChainLines : Node
{
    private const float ThicknessPerBlock = 0.13f;

    private readonly List<Line> LineList = [];
    private readonly Line mouseLine = new() { Active = false };

    public ChainLines() => Add(mouseLine);

    /// <summary>Joins each block to the next in its own colour, and hides the lines that are left over.</summary>
    public void reDrawAllLines(IReadOnlyList<Block> chain)
    {
        while (LineList.Count < chain.Count - 1)
        {
            LineList.Add(Add(new Line()));
        }

        for (int i = 0; i < LineList.Count; i++)
        {
            LineList[i].Active = false;
            if (i < chain.Count - 1)
            {
                Stretch(LineList[i], chain[i], chain[i + 1].WorldPosition);
            }
        }

        mouseLine.Active = false;
    }

    public void drawMousePosLine(Block last) => Stretch(mouseLine, last, Input.PointerPosition);

    public void clearLine() => reDrawAllLines([]);

    private void Stretch(Line line, Block from, Vector2 to)
    {
        (line.From, line.To) = (ToLocal(from.WorldPosition), ToLocal(to));
        (line.Color, line.Thickness, line.Active) = (from.bgImage.Color, from.Width * ThicknessPerBlock, true);
    }
}
