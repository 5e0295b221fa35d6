namespace Numora.Game.Board;

/// <summary>The bomb: dragged onto the board, or sent to a tapped block, it clears three by three cells.</summary>
public sealed class PowerUpBomb : PowerUpOverlay
{
    /// <summary>The bomb is held this far above the pointer, so that nothing hides it.</summary>
    public const float yOffset = 1.5f * Screen.WorldUnit;

    /// <summary>The farthest that a block may be from the bomb and still lie under it.</summary>
    public const float maxDist = 0.8f * Screen.WorldUnit;

    private const float FlightSeconds = 0.35f;
    private const float FuseSeconds = 1;
    private const float BlastDelay = 0.264f;
    private const float RippleInterval = 0.5f;

    private readonly RippleEffectController[] rippleEffectControllers = [new(420), new(420), new(420), new(420)];
    private readonly SpriteAnimController smokeAnimController = SpriteAnimController.OneShot(BlastArt.Frames);
    private readonly Particles _sparks = Celebration.Sparks();
    private readonly Box bombEffectiveArea = new() { Color = Palette.Red.Faded(0.4f), EdgeColor = Palette.Text, EdgeWidth = 7 };
    private readonly Picture bomb = new(Pictures.Bomb, IconSide);

    private bool isPointerDown;

    public PowerUpBomb(GameCore board) : base(board, PowerUpLook.Bomb, "Drag the bomb, or tap a block")
    {
        Icon.AddRange(rippleEffectControllers);
        Icon.Add(new PowerUpBombClick(this) { Size = bomb.Size, Children = [bomb] });
        Effects.AddRange(bombEffectiveArea, smokeAnimController, _sparks);
    }

    protected override bool HasDemo => DemoBox.IsDue(PrefKeys.BombDemoVideo);

    public void onBombMouseDown() => isPointerDown = !IsCommitted;

    public void onBombMouseUp()
    {
        if (isPointerDown)
        {
            FollowPointer();
            isPointerDown = false;
            Drop();
        }
    }

    protected override void CountDemo() => DemoBox.Count(PrefKeys.BombDemoVideo);

    protected override void OnOpened()
    {
        bombEffectiveArea.Size = smokeAnimController.Size = new Vector2(BlastRule.Span * Board.distanceBwBlocks);
        smokeAnimController.RenderAhead(BlastArt.Frames);
        bombEffectiveArea.Radius = Board.boardBorderRect.Radius;
        bombEffectiveArea.Active = smokeAnimController.Active = isPointerDown = false;
        (Icon.Active, bomb.Scale) = (true, 1);
        smokeAnimController.stopAnim();
        stopRipples();
    }

    protected override void OnUpdate()
    {
        if (isPointerDown)
        {
            FollowPointer();
        }

        base.OnUpdate();
    }

    protected override void Choose(Block block)
    {
        Commit();
        Icon.MoveToWorld(PlaceOf(getCentreBlock(block.Cell)), FlightSeconds, Ease.InOutQuad).Then(() =>
        {
            showEffectiveArea();
            bomb.ScaleTo(1.2f, FuseSeconds / 6, Ease.InOutSine).PingPong(3);
            this.Delay(FuseSeconds, Drop);
        });
    }

    protected override void Report(bool isPowerUpUsed) => Board.onPowerUpBombClosed(isPowerUpUsed);

    /// <summary>The middle of the three by three cells that a blast at <paramref name="cell"/> clears.</summary>
    private Cell getCentreBlock(Cell cell) => BlastRule.CentreFor(cell, Board.boardRows, Board.boardCols);

    private Vector2 PlaceOf(Cell cell) => Board.blocksContainerRect.ToWorld(Board.PositionOf(cell));

    /// <summary>The middle of the blast if the bomb went off now. Of two cells equally near, the earlier counts.</summary>
    private Cell? Target() => getPosUsingDistance(out Cell nearest) ? getCentreBlock(nearest) : null;

    /// <summary>The cell nearest to the bomb, if it lies under the bomb.</summary>
    private bool getPosUsingDistance(out Cell nearest)
    {
        Vector2 place = Icon.WorldPosition;
        nearest = Board.Cells.MinBy(cell => Vector2.Distance(PlaceOf(cell), place));
        return Vector2.Distance(PlaceOf(nearest), place) <= maxDist;
    }

    private static Vector2 getMousePos() => Input.PointerPosition;

    private void FollowPointer() => setPiecePosition(getMousePos());

    private void setPiecePosition(Vector2 mousePosition)
    {
        Vector2 place = mousePosition + new Vector2(0, yOffset);
        if (place != Icon.WorldPosition)
        {
            Icon.WorldPosition = place;
            showEffectiveArea();
        }
    }

    private void showEffectiveArea()
    {
        Cell? target = Target();
        bombEffectiveArea.Active = target is not null;
        if (target is { } centre)
        {
            bombEffectiveArea.WorldPosition = PlaceOf(centre);
            startRipples();
        }
    }

    private void startRipples()
    {
        foreach ((int index, RippleEffectController ring) in rippleEffectControllers.Index())
        {
            ring.startAnim(index * RippleInterval);
        }
    }

    private void stopRipples() => Array.ForEach(rippleEffectControllers, static ring => ring.stopAnim());

    private void Drop()
    {
        stopRipples();
        bombEffectiveArea.Active = false;
        if (Target() is not { } centre)
        {
            deactivatePowerUpScreen(isPowerUpUsed: false);
        }
        else if (IsCommitted || Board.IsAtRest)
        {
            Explode(centre);
        }
        else
        {
            // The blocks are still falling, and are not yet where the player sees them.
            Icon.MoveTo(IconHome, FlightSeconds, Ease.OutQuad);
        }
    }

    private void Explode(Cell centre)
    {
        Commit();
        (Icon.Active, smokeAnimController.Active) = (false, true);
        SoundController.instance.playBombSfx();
        setupSmoke(PlaceOf(centre));
        Board.blocksContainerRect.MoveTo(Board.blocksContainerRect.Position + new Vector2(22, -30), 0.5f, Ease.Punch);
        this.Delay(BlastDelay, () => eliminateBlocks(centre));
    }

    /// <summary>The blast's smoke and sparks; the overlay closes when the smoke has cleared.</summary>
    private void setupSmoke(Vector2 pos)
    {
        smokeAnimController.WorldPosition = _sparks.WorldPosition = pos;
        smokeAnimController.startAnim(() => deactivatePowerUpScreen(isPowerUpUsed: true));
        _sparks.Emit(36);
    }

    /// <summary>Clears the blocks that the blast reaches, cell by cell in the board's order, making nothing in its frame.</summary>
    private void eliminateBlocks(Cell centre)
    {
        for (int row = 0; row < Board.boardRows; row++)
        {
            for (int col = 0; col < Board.boardCols; col++)
            {
                if (Board[new Cell(row, col)] is { } block && BlastRule.Reaches(centre, block.Cell))
                {
                    Board[block.Cell] = null;
                    block.BringToFront();
                    block.applyPowerupDestroy();
                }
            }
        }
    }
}
