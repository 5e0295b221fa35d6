/*
 * Collects two tapped blocks, exchanges them on the board and animates each into the other's cell.
 * The first tap only marks its block; the second commits, and from there each animation starts the
 * next: a bounce, the exchange with its whirl, a last bounce, and the closing. Until the overlay
 * closes, the icon repeats a small swap of its own. selectedBlocks carries the picks between taps
 * and is emptied at each opening.
 */
namespace Numora.Game.Board;

/// <summary>The swap: two tapped blocks whirl into each other's place. Swapping equal values is free.</summary>
public sealed class PowerUpSwap : PowerUpOverlay
{
    private const float Frame = GameCore.frameTime;
    private const float SwapSeconds = 40 * Frame;
    private const float IconRestSeconds = 30 * Frame;
    private const float MarkerGrowth = 1.16f;

    private static readonly Vector2 IconBlockPlace = new(42, 39);

    private readonly List<Block> selectedBlocks = [];
    private readonly Marquee[] marqueeAnimators = [new(), new()];
    private readonly BlockDummy iconBlock1 = new(74, exp: 2);
    private readonly BlockDummy iconBlock2 = new(74, exp: 3);
    private Action? _runSwapIconAnim;

    public PowerUpSwap(GameCore board) : base(board, PowerUpLook.Swap, "Tap two blocks to swap them")
    {
        Icon.AddRange(new Picture(Pictures.SwapArrows, IconSide), iconBlock1, iconBlock2);
        Effects.AddRange(marqueeAnimators);
    }

    protected override void OnOpened()
    {
        selectedBlocks.Clear();
        Array.ForEach(marqueeAnimators, static marker => marker.Active = false);
        iconBlock1.Set(iconBlock1.ValueExp);
        iconBlock2.Set(iconBlock2.ValueExp);
        // Must precede runSwapIconAnim, which takes its targets from the current positions.
        // Closing can stop the icon's blocks midway, and without this reset they would go on
        // swapping between those stray places.
        deactivateSwapIcon();
        runSwapIconAnim();
    }

    /// <summary>Puts the icon's two blocks back where they start.</summary>
    private void deactivateSwapIcon() => (iconBlock1.Position, iconBlock2.Position) = (IconBlockPlace, -IconBlockPlace);

    protected override void Choose(Block block)
    {
        // The count before adding is the marker's index: 0 for the first tap, 1 for the second.
        // Commit then shuts out a third tap, which would reach past the two markers.
        marqueeAnimators[selectedBlocks.Count].Surround(block, MarkerGrowth);
        block.RenderOutlineAhead();
        selectedBlocks.Add(block);
        SoundController.instance.playClickEffects();
        if (selectedBlocks.Count == 2)
        {
            Commit();
            bounceBlock(selectedBlocks[1], onSecondBlockBounceComp);
        }
        else
        {
            bounceBlock(block);
        }
    }

    protected override void Report(bool isPowerUpUsed) => Board.onPowerUpSwapClosed(isPowerUpUsed);

    /// <summary>Squeezes the block and lets it spring back. Each step is made at once, so that the frames it runs in make none.</summary>
    private static void bounceBlock(Block block, Action? onBounceComp = null)
    {
        // Written last step first, since each step names the one that follows it. It runs as 0.9
        // in 4 frames, 1.1 in 8 and 1 in 4, so onBounceComp comes after 16 frames.
        Action settle = () => block.ScaleTo(1, 4 * Frame).Then(onBounceComp);
        Action spring = () => block.ScaleTo(1.1f, 8 * Frame).Then(settle);
        block.ScaleTo(0.9f, 4 * Frame).Then(spring);
    }

    /// <summary>
    /// Keeps one delegate for all the rounds, where passing the method itself would create a new
    /// one each time.
    /// </summary>
    private void runSwapIconAnim() => swapIconBlocks(onComp: _runSwapIconAnim ??= runSwapIconAnim);

    /// <summary>After a rest, the two blocks of the icon change places.</summary>
    private void swapIconBlocks(Action onComp)
    {
        // Moves block 1 to block 2's index, from 1 to 2 and in the next round back to 1, so that
        // the two take turns on top.
        iconBlock1.SiblingIndex = iconBlock2.SiblingIndex;
        iconBlock1.MoveTo(iconBlock2.Position, SwapSeconds, Ease.OutQuart).After(IconRestSeconds);
        // Both targets are read before either block has moved, so the places are truly exchanged.
        // The tweens are equally long, 30 frames of rest and 40 of motion, so one completion
        // serves both.
        iconBlock2.MoveTo(iconBlock1.Position, SwapSeconds, Ease.OutQuart).After(IconRestSeconds).Then(onComp);
    }

    private void onSecondBlockBounceComp() => runSwapAnimation(selectedBlocks[0], selectedBlocks[1]);

    private void runSwapAnimation(Block block1, Block block2)
    {
        // Must come before Whirl, which reads its destination from block.Cell and relies on the
        // cells having changed hands.
        Board.Exchange(block1, block2);
        SoundController.instance.playSmashSfx();
        Whirl(block1);
        Whirl(block2).Then(() =>
        {
            // A turn to -360 looks the same as 0, but a block left there would not spin at its
            // next swap.
            block1.Rotation = block2.Rotation = 0;
            bounceBlock(block1);
            // Equal exponents, such as 3 and 3, report the power-up as not used, which is what
            // makes that swap free.
            bounceBlock(block2, () => deactivatePowerUpScreen(isPowerUpUsed: block1.ValueExp != block2.ValueExp));
        });
    }

    /// <summary>
    /// Returns the move, not the turn; both last 40 frames, so its end marks the end of both.
    /// </summary>
    private Tween Whirl(Block block)
    {
        block.BringToFront();
        block.RotateTo(-360, SwapSeconds, Ease.OutQuart);
        return block.MoveTo(Board.PositionOf(block.Cell), SwapSeconds, Ease.OutQuart);
    }
}
