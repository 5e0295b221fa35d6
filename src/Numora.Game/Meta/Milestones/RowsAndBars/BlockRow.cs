using static Numora.Game.Meta.MilestoneMotion;

namespace Numora.Game.Meta;

/// <summary>
/// Three values side by side before turning light. The row slides along, and the honour passes to the middle one.
/// </summary>
internal sealed class BlockRow : Node
{
    private const float Side = 164;
    private const float Pitch = 300;
    private const float Honoured = 1.5f;
    private const float Dimmed = 0.6f;

    /// <summary>The row's place while the left block and the middle one share the stage.</summary>
    private const float PairX = 170;

    private readonly Node blocksPanel;

    public BlockRow()
    {
        Size = new Vector2(DialogCard.InnerWidth, 350);
        Lock = new Picture(Icons.Lock, 60, Palette.Text) { Anchor = Anchors.TopRight, Position = new Vector2(24, 30) };
        NextText = new Label("NEXT", 30, Palette.Quiet) { LetterSpacing = 0.09f, Y = -Side / 2 - 36 };
        blocksPanel = new Node { Left, Middle, Right };
        var window = new Vector2(DialogCard.CardWidth - 2 * Metrics.EdgeWidth, 480);
        AddRange(Spinner, new Node { Size = window, ClipsChildren = true, Children = [blocksPanel] });
    }

    public Rays Spinner { get; } = new(760) { TurnTime = SpinTime };

    public BlockDummy Left { get; } = new(Side) { X = -Pitch };

    public BlockDummy Middle { get; } = new(Side);

    public BlockDummy Right { get; } = new(Side) { X = Pitch };

    public Picture Lock { get; }

    public Label NextText { get; }

    // A left block without a neighbour goes back to the centre.
    private float PairRestX => Middle.Active ? PairX : Pitch;

    /// <summary>Shows three values from <paramref name="leftExp"/> upwards, the first large and in the centre.</summary>
    public void Pose(int leftExp, BlockDummy locked)
    {
        foreach ((int index, BlockDummy block) in new[] { Left, Middle, Right }.Index())
        {
            int exp = leftExp + index;
            block.Set(BlockValue.Clamp(exp > BlockValue.InfinityExp ? exp - BlockValue.InfinityExp : exp));
            (block.Scale, block.Alpha) = block == Left ? (Honoured, 1f) : (1f, Dimmed);
        }

        // Beside its block rather than in it, so that it is not dimmed with it.
        Node corner = blocksPanel.Add(new Node { Size = locked.Size, X = locked.X, Children = [Lock, NextText] });
        corner.Active = locked.Active;
        blocksPanel.X = Pitch;
        Collapse(Spinner, Lock, NextText);
    }

    /// <summary>
    /// Has the blocks' faces rendered ahead at the sizes at which they will rest once the <paramref name="growing"/>
    /// ancestors stand at their full size: the honoured block large before and after the honour passes on, the others plain.
    /// No frame of the opening then stops to render a face.
    /// </summary>
    public void RenderAhead(params Node[] growing)
    {
        float row = ScaleAtRest(blocksPanel);
        (BlockDummy Block, float[] Scales)[] resting = [(Left, [Honoured, 1]), (Middle, [1, Honoured]), (Right, [1])];
        foreach ((BlockDummy block, float[] scales) in resting)
        {
            if (block.Active)
            {
                block.RenderAhead([.. scales.Select(scale => scale * row)]);
            }
        }

        // Multiplied as the painter does, from the stage down, so that the sizes come out to the pixel.
        float ScaleAtRest(Node node) =>
            (growing.Contains(node) ? 1 : node.Scale) * (node.Parent is { } parent ? ScaleAtRest(parent) : 1);
    }

    /// <summary>Moves the light to where the left block will rest in a pair.</summary>
    public void LightLeftOfPair() => Spinner.X = PairRestX - Pitch;

    /// <summary>Slides a little too far to the left, and then settles with two blocks on the stage.</summary>
    /// <param name="onTurn">Called at the far end of the slide.</param>
    public void SlideToPair(float time, float settleTime, float delay, Action onTurn) =>
        blocksPanel.MoveXTo(0.7f * PairX, time).After(delay).Then(() =>
        {
            blocksPanel.MoveXTo(PairRestX, settleTime);
            onTurn();
        });

    /// <summary>Brings the middle block to the centre, large and bright, while the left one fades.</summary>
    public Tween HonourMiddle(float time, float delay)
    {
        Left.ScaleTo(1, time).After(delay);
        Left.FadeTo(Dimmed, time).After(delay);
        Middle.ScaleTo(Honoured, time).After(delay);
        Middle.FadeTo(1, time).After(delay);
        return blocksPanel.MoveXTo(0, time).After(delay);
    }
}
