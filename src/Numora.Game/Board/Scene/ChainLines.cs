namespace Numora.Game.Board;

/// <summary>The lines behind a chain: from block to block, and from the last one to the pointer. Lines are reused.</summary>
public sealed class ChainLines : Node
{
    private const float ThicknessPerBlock = 0.13f;

    private readonly List<Line> LineList = [];
    private readonly Line mouseLine = new() { Active = false };
    private int lineCount;

    public ChainLines() => Add(mouseLine);

    /// <summary>Makes the lines of a chain of <paramref name="blocks"/> ahead, so that drawing one makes none.</summary>
    public void Reserve(int blocks)
    {
        LineList.EnsureCapacity(blocks - 1);
        while (LineList.Count < blocks - 1)
        {
            LineList.Add(Add(new Line { Active = false }));
        }
    }

    /// <summary>Joins each block to the next in its own colour, and hides the lines that are left over.</summary>
    public void reDrawAllLines(IReadOnlyList<Block> chain)
    {
        clearLine();
        for (int i = 0; i < chain.Count - 1; i++)
        {
            CreateLine(chain[i], chain[i + 1].WorldPosition);
        }
    }

    /// <summary>One line of the chain, from <paramref name="start"/> in its colour; a hidden line is used again.</summary>
    public void CreateLine(Block start, Vector2 end)
    {
        if (lineCount == LineList.Count)
        {
            LineList.Add(Add(new Line()));
        }

        Stretch(LineList[lineCount++], start, end);
    }

    public void drawMousePosLine(Block last) => Stretch(mouseLine, last, GetMousePos());

    public void clearLine()
    {
        lineCount = 0;
        mouseLine.Active = false;
        for (int i = 0; i < LineList.Count; i++)
        {
            removeLineAt(i);
        }
    }

    public void removeLineAt(int index)
    {
        if (index < LineList.Count)
        {
            LineList[index].Active = false;
        }
    }

    private static Vector2 GetMousePos() => Input.PointerPosition;

    private void Stretch(Line line, Block from, Vector2 to)
    {
        (line.From, line.To) = (ToLocal(from.WorldPosition), ToLocal(to));
        (line.Color, line.Thickness, line.Active) = (from.bgImage.Color, from.Width * ThicknessPerBlock, true);
    }
}
