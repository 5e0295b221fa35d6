/*
 * Uses the five power-ups on a five by five board and checks the values, the charges and that play
 * can go on. Open clicks a power-up and gives its overlay time to appear, Tap clicks cells in
 * order, and AssertBackInPlay checks that no power-up is active and the blocks sit in their cells
 * again. Display.Charged gains a code when a power-up is paid for, so an empty list means that its
 * use was free. Row 0 is the last line of Values.
 */
namespace Numora.Tests.BoardTests;

public sealed class PowerUpTests : BoardTest
{
    private const string Values = """
        2 4 16 8 32
        64 8 2 4 16
        4 32 128 8 2
        16 2 4 64 8
        256 4 8 8 32
        """;

    private readonly string[] _before;

    /// <summary>
    /// The test class is constructed anew for each test case, so each starts from its own board and
    /// its own snapshot of the rows.
    /// </summary>
    public PowerUpTests() => _before = Play(Values).BoardRows;

    [Fact]
    public void The_hammer_takes_one_block_and_is_charged_once_after_the_smash()
    {
        Open(Board.onPowerUpDestroyClick);
        // The second tap comes when the hammer already has its target and must hit nothing: only
        // the 4 at (0, 1) goes, and the 2 above drops into its place.
        Tap((0, 1), (0, 2));
        // Going back while the hammer is on its way does not call it off; the charge still
        // follows.
        Game.Back(wait: 1.5f);
        Assert.Empty(Display.Charged);

        Game.Settle();
        Assert.Equal([PowerUpTypes.HAMMER], Display.Charged);
        Assert.Equal("256 2 8 8 32", Game.BoardRows[0]);
        AssertBackInPlay();
    }

    // A rendering takes several kilobytes of the game's thread, the coverage of its rows alone; one rendered ahead, a few bytes.
    [Fact]
    public void The_hammer_s_burst_is_rendered_ahead_while_the_hammer_flies()
    {
        var window = new SKImageInfo((int)Screen.StandardSize.X, (int)Screen.StandardSize.Y);
        using SKSurface surface = SKSurface.Create(window);

        // The cache outlives a game: what earlier tests left in it would stand for what the hammer renders ahead, and be
        // pushed out before it is shown.
        SpriteCache.Clear();
        Open(Board.onPowerUpDestroyClick);
        Game.Renderer.InvalidateAll();
        Game.Renderer.Render(surface.Canvas, window.Rect);
        Tap((0, 1));
        List<long> burst = [];
        for (int frame = 0; frame < 160; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Game.Step();
            Game.Renderer.Render(surface.Canvas, window.Rect);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (HeadlessHost.Shown<SmashAnim>().Any())
            {
                burst.Add(bytes);
            }
        }

        // Its first two frames start it, take in what was rendered ahead and let the board refill; rendered in the frames
        // that show them, each of its pictures took a rendering.
        Assert.InRange(burst.Count, 10, 60);
        // The count was checked first, so this cannot pass on an empty list; on failure the
        // message gives the bytes frame by frame.
        Assert.True(burst.Skip(2).All(bytes => bytes <= 1024), string.Join(" ", burst));
    }

    // The dashes march round the first chosen block while it bounces and the player looks for the second: none of their
    // frames may stop a step to be rendered. The first choice of the process also meets what any first drawing meets.
    [Fact]
    public void The_swap_s_marquee_marches_round_a_chosen_block_without_allocating()
    {
        var window = new SKImageInfo((int)Screen.StandardSize.X, (int)Screen.StandardSize.Y);
        using SKSurface surface = SKSurface.Create(window);
        List<string> allocating = [];
        for (int choice = 0; choice < 2; choice++)
        {
            // What was rendered for the first choice would stand for what the second renders ahead.
            SpriteCache.Clear();
            Open(Board.onPowerUpSwapClick);
            Game.Renderer.InvalidateAll();
            Game.Renderer.Render(surface.Canvas, window.Rect);
            Tap((0, 1));
            // The list is emptied for each choice, so only the frames of the second one count at
            // the end.
            allocating.Clear();
            for (int frame = 0; frame < 40; frame++)
            {
                long bytes = Game.StepAndDrawCounted(surface.Canvas, window.Rect);
                allocating.AddRange(bytes > 0 ? [$"frame {frame}: {bytes} B"] : []);
            }

            Assert.True(HeadlessHost.Shown<Marquee>().Any());
            // Going back gives up the choice, so the second round finds the same board and nothing
            // is charged.
            Game.Back().Settle();
        }

        Assert.True(allocating.Count == 0, string.Join(", ", allocating));
        Assert.Empty(Display.Charged);
    }

    [Fact]
    public void Closing_any_overlay_is_free_and_leaves_the_board_as_it_was()
    {
        // AssertBackInPlay compares the container's parent but not its place among its siblings,
        // so that is remembered here.
        int place = Board.blocksContainerRect.SiblingIndex;
        Action[] clicks =
            [Board.onPowerUpDestroyClick, Board.onPowerUpSwapClick, Board.onPowerUpBombClick, Board.onPowerUpBlock2xClick];
        foreach (Action click in clicks)
        {
            Open(click);
            // A shuffle asked for while an overlay is open must do nothing; a charge or changed
            // rows would show it below.
            Board.onPowerUpShuffleClick();
            Game.Tap(Icons.Close);
            Open(click);
            Game.Back();
        }

        Assert.Empty(Display.Charged);
        Assert.Equal(_before, Game.BoardRows);
        Assert.Equal(place, Board.blocksContainerRect.SiblingIndex);
        AssertBackInPlay();
    }

    [Theory]
    [InlineData(1, 2, "256 8 4 8 32", 1)]
    [InlineData(2, 3, "256 4 8 8 32", 0)]
    [InlineData(1, 1, "256 4 8 8 32", 0)]
    public void A_swap_takes_two_taps_and_is_charged_only_for_different_values(int first, int second, string row, int charges)
    {
        Open(Board.onPowerUpSwapClick);
        // The third tap, on (0, 4), must change nothing. In the first case 4 and 8 change places,
        // in the second both blocks are 8, and in the third the same block is tapped twice.
        Tap((0, first), (0, second), (0, 4));
        Game.Settle();

        Assert.Equal(row, Game.BoardRows[0]);
        Assert.Equal(charges, Display.Charged.Count);
        AssertBackInPlay();
    }

    [Theory]
    [InlineData(0, 0, 1, 1)]
    [InlineData(4, 4, 3, 3)]
    [InlineData(2, 3, 2, 3)]
    public void A_tapped_bomb_clears_nine_cells_inside_the_board(int row, int col, int centreRow, int centreCol)
    {
        Open(Board.onPowerUpBombClick);
        // The blast covers three by three cells, and its centre is kept one cell from the edge:
        // (0, 0) moves to (1, 1) and (4, 4) to (3, 3), while (2, 3) stays. The second tap must not
        // add a blast.
        Tap((row, col), (2, 2));
        Game.Run(1.8f);

        // The time run ends between the blast and the refill, while the holes can still be seen;
        // the fifth of the nine in grid order is the middle one.
        Cell[] holes = [.. Board.Cells.Where(cell => Board[cell] is null)];
        Assert.Equal((9, new Cell(centreRow, centreCol)), (holes.Length, holes[4]));
        Game.Settle();
        Assert.Equal([PowerUpTypes.BOMB], Display.Charged);
        AssertBackInPlay();
    }

    // Nine blocks go in the frame of the blast; the second blast of the process meets only what a blast itself makes.
    [Fact]
    public void The_frame_of_a_blast_clears_its_blocks_without_allocating()
    {
        List<long> blasts = [];
        for (int use = 0; use < 2; use++)
        {
            Open(Board.onPowerUpBombClick);
            Tap((2, 2));
            // The loop stops at the first step that leaves a hole, so the last reading added is
            // the frame of the blast.
            while (Board.Cells.All(cell => Board[cell] is not null))
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                Game.Step();
                // The difference is worked out before Add runs, so the list's own growth is not
                // counted.
                blasts.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            }

            Game.Settle();
        }

        Assert.Equal(0, blasts[^1]);
        Assert.Equal([PowerUpTypes.BOMB, PowerUpTypes.BOMB], Display.Charged);
    }

    [Theory]
    [InlineData(79, 1)]
    [InlineData(90, 0)]
    public void A_dragged_bomb_goes_off_only_near_a_block(float distance, int charges)
    {
        Open(Board.onPowerUpBombClick);
        // The bomb is let go 79 or 90 units to the left of the block at (2, 0), and the limit lies
        // between the two. yOffset is taken off the pointer's height so that the bomb, not the
        // pointer, is level with the block.
        Game.Drag(Game.Find<PowerUpBombClick>().WorldPosition, Game.PointOf((2, 0)) - new Vector2(distance, PowerUpBomb.yOffset));
        Game.Settle();

        Assert.Equal(charges, Display.Charged.Count);
        AssertBackInPlay();
    }

    [Fact]
    public void The_2x_refuses_the_highest_block_and_doubles_another()
    {
        Open(Board.onPowerUpBlock2xClick);
        Tap((0, 0));
        Assert.True(Game.Settle(0.6f).Shows("Can't double the highest block!"));

        // The refusal of the 256 was free and left the overlay open, so this first tap still
        // doubles the 4; the second finds the use spent.
        Tap((0, 1), (0, 2));
        Game.Settle();
        Assert.Equal("256 8 8 8 32", Game.BoardRows[0]);
        Assert.Equal([PowerUpTypes.BLOCK_2X], Display.Charged);
        AssertBackInPlay();
    }

    [Fact]
    public void A_shuffle_keeps_every_block_and_a_double_click_pays_once()
    {
        // The set ignores places: the same blocks must be there afterwards, while the rows must
        // differ.
        HashSet<Block> blocks = [.. Board.Blocks];
        Board.onPowerUpShuffleClick();
        Board.onPowerUpShuffleClick();
        Game.Settle();

        Assert.NotEqual(_before, Game.BoardRows);
        Assert.True(blocks.SetEquals(Board.Blocks));
        Assert.Equal([PowerUpTypes.SHUFFLE], Display.Charged);
        AssertBackInPlay();
    }

    [Fact]
    public void While_a_merge_runs_no_power_up_touches_the_board()
    {
        // Two 8s are merging while the calls below arrive; no charge and a single merge report
        // show that these were ignored.
        Game.Drag(new Cell(0, 2), new Cell(0, 3));
        Board.onPowerUpShuffleClick();
        Board.onPowerUpBombClick();
        Game.Run(0.3f);
        Tap((2, 2));
        Game.Drag(Game.Find<PowerUpBombClick>().WorldPosition, Game.PointOf((2, 2)) - new Vector2(0, PowerUpBomb.yOffset));
        Game.Back().Settle();

        Assert.Empty(Display.Charged);
        Assert.Equal(["merged 2"], Display.Reports);
        AssertBackInPlay();
    }

    [Theory]
    [InlineData(PowerUpTypes.HAMMER, 1)]
    [InlineData(PowerUpTypes.BOMB, 2)]
    public void A_demo_is_offered_a_limited_number_of_times(int code, int times)
    {
        Open(code == PowerUpTypes.HAMMER ? Board.onPowerUpDestroyClick : Board.onPowerUpBombClick);
        for (int i = 0; i < times; i++)
        {
            // Going back closes the demo but not the power-up, which must still be active after
            // the last round.
            Game.Tap("Show me how").Settle(8).Back();
        }

        Assert.True(Board.isPowerUpActive);
        Assert.False(Game.Shows("Show me how") || Game.Shows("Got it"));
    }

    private void Open(Action click)
    {
        click();
        Game.Run(0.5f);
    }

    private void Tap(params Cell[] cells) => Array.ForEach(cells, cell => Game.Click(Game.PointOf(cell)));

    private void AssertBackInPlay()
    {
        Assert.True(Board is { isPowerUpActive: false, IsAtRest: true });
        Assert.Equal((Board.gameBoardRect, Vector2.Zero), (Board.blocksContainerRect.Parent, Board.blocksContainerRect.Position));
        Assert.All(Board.Cells, cell =>
        {
            Block block = Board[cell]!;
            // Scale, rotation and position are checked besides the cell, because an animation that
            // stopped short could leave them off while the grid itself looks right.
            Assert.Equal((cell, Vector2.One, 0), (block.Cell, block.Scale2D, block.Rotation));
            Assert.Equal(0, Vector2.Distance(Board.PositionOf(cell), block.Position), tolerance: 0.01);
        });
    }
}
