/*
 * Plays an endless demonstration of one power-up on a board of three rows by five columns. Repeat
 * deals fresh blocks, runs the story that fits the power-up's code, fades the stage and starts
 * over. The stories are routines that start tweens and then yield a wait long enough for them, so
 * a changed duration has to be matched in the waits. Blocks and effects live on the stage and
 * vanish with each deal, while the hand stays.
 */
namespace Numora.Game.Board;

/// <summary>A small board on which a hand uses a power-up, over and over.</summary>
public sealed class DemoClip : Panel
{
    private const int Cols = 5;
    private const float Pitch = 144;
    private const float BlockSide = 120;
    private const float MoveSeconds = 0.6f;

    private static readonly int[] Exps = [3, 1, 5, 2, 4, 2, 6, 1, 3, 7, 4, 3, 2, 5, 1];
    private static readonly Cell Middle = new(1, 2);
    private static readonly Vector2 HandHome = new(216, -72);

    private readonly PowerUpLook _look;
    private readonly Dictionary<Cell, BlockDummy> _blocks = [];
    private readonly PointingHand _hand = new(170);

    /// <summary>Holds all that one showing makes, and is emptied for the next.</summary>
    private readonly Node _stage = new();

    public DemoClip(PowerUpLook look) : base(DialogCard.InnerWidth, 500)
    {
        (_look, Color, ClipsChildren, ClipRadius) = (look, Palette.Page, true, Radius);
        AddRange(_stage, _hand);
    }

    protected override void OnCreated() => this.StartRoutine(Repeat());

    /// <summary>
    /// Middle lies at the origin, and row 0, column 0 at (-288, -144).
    /// </summary>
    private static Vector2 PlaceOf(Cell cell) => new Vector2(cell.Col - Middle.Col, cell.Row - Middle.Row) * Pitch;

    private IEnumerable<Wait> Repeat()
    {
        while (true)
        {
            Deal();
            // Any code other than the first three gets the doubling story.
            IEnumerable<Wait> story = _look.Code switch
            {
                PowerUpTypes.HAMMER => Smash(),
                PowerUpTypes.SWAP => Swap(),
                PowerUpTypes.BOMB => Blast(),
                _ => Double(),
            };
            foreach (Wait wait in story)
            {
                yield return wait;
            }

            _stage.FadeTo(0, 0.3f).After(1.2f);
            // Covers the 1.2 s delay and the 0.3 s fade, so the next deal clears a stage that is
            // already invisible.
            yield return Wait.Seconds(1.5f);
        }
    }

    private void Deal()
    {
        _stage.DestroyChildren();
        _stage.FadeTo(1, 0.3f);
        _hand.Position = HandHome;
        foreach ((int index, int exp) in Exps.Index())
        {
            var cell = new Cell(index / Cols, index % Cols);
            // The same 15 cells are used every time, so each entry of the last showing is
            // replaced. Index 7 falls on row 1, column 2, the middle, with exponent 1.
            _blocks[cell] = _stage.Add(new BlockDummy(BlockSide, exp) { Position = PlaceOf(cell) });
        }
    }

    private Wait Tap(Cell cell, bool thenLeave = true)
    {
        const float pressSeconds = 0.15f;
        _hand.MoveTo(PlaceOf(cell), MoveSeconds, Ease.InOutQuad).Then(() =>
        {
            _hand.ScaleTo(0.85f, pressSeconds).PingPong(1);
            _blocks[cell].ScaleTo(0.88f, pressSeconds).PingPong(1);
        });
        if (thenLeave)
        {
            // The hand arrives at 0.6 s, presses until 0.9 s and only then leaves.
            _hand.MoveTo(HandHome, MoveSeconds, Ease.InOutQuad).After(MoveSeconds + 2 * pressSeconds);
        }

        // The tweens start with the call itself; the caller must yield this wait of 1.05 s to stay
        // in step. It ends after the press but before the hand is home.
        return Wait.Seconds(MoveSeconds + 3 * pressSeconds);
    }

    private static void Shatter(SmashAnim burst, BlockDummy block, Action? onDone = null)
    {
        // Pictures added after the burst, such as the hammer, would otherwise cover it.
        burst.BringToFront();
        burst.runAnim(block, block.bgImage.Color, onDone);
        block.Active = false;
    }

    /// <summary>The burst of the block in the middle, rendered on another thread while the hand goes to it.</summary>
    private SmashAnim PrepareShatter()
    {
        SmashAnim burst = _stage.Add(new SmashAnim());
        burst.RenderAhead(_blocks[Middle].Size * _blocks[Middle].Scale);
        return burst;
    }

    private IEnumerable<Wait> Smash()
    {
        // Prepared before the tap, so that rendering has the tap's 1.05 s to finish.
        SmashAnim burst = PrepareShatter();
        yield return Tap(Middle);
        Picture hammer = _stage.Add(new Picture(Pictures.Hammer, 150) { Position = new Vector2(-40, 60), Rotation = -10 });
        hammer.RotateTo(-90, 0.5f, Ease.InBack).Then(() => hammer.FadeTo(0, 0.3f));
        yield return Wait.Seconds(0.5f);
        // Falls together with the end of the hammer's swing. Once the burst is over, the block of
        // row 2 moves into the gap, during the pause that Repeat adds.
        Shatter(burst, _blocks[Middle], () => _blocks[Middle with { Row = 2 }].MoveTo(PlaceOf(Middle), Block.GlideSeconds));
    }

    private IEnumerable<Wait> Swap()
    {
        Cell[] pair = [(1, 1), (0, 3)];
        foreach (Cell cell in pair)
        {
            // After the first tap the hand stays, and goes straight on to the second block.
            yield return Tap(cell, thenLeave: cell == pair[^1]);
            // As a child of the block, the marquee travels with it during the swap.
            _blocks[cell].Add(new Marquee { Size = new Vector2(Pitch) });
            _blocks[cell].BringToFront();
        }

        _blocks[pair[0]].MoveTo(PlaceOf(pair[1]), MoveSeconds, Ease.InOutQuart);
        _blocks[pair[1]].MoveTo(PlaceOf(pair[0]), MoveSeconds, Ease.InOutQuart);
        yield return Wait.Seconds(MoveSeconds);
    }

    private IEnumerable<Wait> Blast()
    {
        Picture bomb = _stage.Add(new Picture(Pictures.Bomb, 140) { Position = HandHome });
        SpriteAnimController smoke = _stage.Add(SpriteAnimController.OneShot(BlastArt.Frames));
        (smoke.Size, smoke.Active) = (new Vector2(BlastRule.Span * Pitch), false);
        smoke.RenderAhead(BlastArt.Frames);
        yield return Wait.Seconds(MoveSeconds);
        // Same target, duration and easing as the hand's move in Tap, so the hand seems to carry
        // the bomb.
        bomb.MoveTo(PlaceOf(Middle), MoveSeconds, Ease.InOutQuad);
        yield return Tap(Middle);
        bomb.Active = false;
        smoke.Active = true;
        smoke.startAnim();
        foreach (Cell cell in _blocks.Keys.Where(static cell => BlastRule.Reaches(Middle, cell)))
        {
            // The blocks stay for a quarter of a second, until the smoke has begun to play, and
            // then fade quickly.
            _blocks[cell].FadeTo(0, 0.1f).After(0.25f);
        }

        yield return Wait.Seconds(MoveSeconds);
    }

    private IEnumerable<Wait> Double()
    {
        SmashAnim burst = PrepareShatter();
        yield return Tap(Middle);
        BlockDummy block = _blocks[Middle];
        Shatter(burst, block, () =>
        {
            // Shatter switched the block off, so it is raised by one exponent, from 1 to 2, while
            // unseen, then switched on at scale 0 to grow back.
            block.Set(block.ValueExp + 1);
            (block.Active, block.Scale) = (true, 0);
            block.ScaleTo(1, 0.4f, Ease.OutBack);
        });
        yield return Wait.Seconds(MoveSeconds);
    }
}
