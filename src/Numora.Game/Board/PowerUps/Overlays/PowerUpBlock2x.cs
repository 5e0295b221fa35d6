/*
 * Doubles a tapped block behind a burst of shards. Choose refuses the highest values and leaves
 * the overlay open for another tap; otherwise it commits, and runBlock2xAnimation shrinks the
 * block to nothing while the burst plays in its place. When the burst ends, particalAnimCompletion
 * raises the value, shows the block again with a short swell and closes the overlay. Report then
 * hands the board the block kept in lastClickedBlock.
 */
namespace Numora.Game.Board;

/// <summary>The 2x: the tapped block bursts, and gathers again with twice its value.</summary>
public sealed class PowerUpBlock2x : PowerUpOverlay
{
    private const float RefusalSeconds = 1.4f;
    private const float TintSeconds = 0.50001f;

    private readonly Notification2 notification = new();

    /// <summary>
    /// Plays the shards forwards and then backwards, so that the block flies apart and gathers
    /// again: three frames would run 1, 2, 3, 3, 2, 1.
    /// </summary>
    private readonly SpriteAnimController blockAnimController =
        SpriteAnimController.OneShot([.. BurstArt.Shards, .. BurstArt.Shards.Reverse()]);

    private Block? lastClickedBlock;

    public PowerUpBlock2x(GameCore board) : base(board, PowerUpLook.Block2x, "Tap a block to double it")
    {
        Icon.Add(new Picture(Pictures.Double, IconSide));
        Effects.AddRange(blockAnimController, notification);
    }

    protected override bool HasDemo => DemoBox.IsDue(PrefKeys.Block2xDemoVideo);

    protected override void CountDemo() => DemoBox.Count(PrefKeys.Block2xDemoVideo);

    protected override void OnOpened() => blockAnimController.Active = notification.Active = false;

    protected override void Choose(Block block)
    {
        // ValueExp is an exponent, so one step up doubles the value. The check must stand before
        // Commit, or a refused tap would lock the overlay with no animation to close it.
        notification.Active = block.ValueExp == Globals.userProfile.exp || block.ValueExp == BlockValue.InfinityExp;
        if (notification.Active)
        {
            notification.show("Can't double the highest block!", RefusalSeconds);
            return;
        }

        Commit();
        runBlock2xAnimation(block);
    }

    protected override void Report(bool isPowerUpUsed) => Board.onPowerUpBlock2xClosed(isPowerUpUsed, lastClickedBlock);

    private void runBlock2xAnimation(Block block)
    {
        SoundController.instance.playBlock2xSfx();
        (blockAnimController.Size, blockAnimController.WorldPosition) = (block.Size * BurstArt.Reach, block.WorldPosition);
        (blockAnimController.Color, blockAnimController.Active) = (block.bgImage.Color, true);
        blockAnimController.startAnim(() => particalAnimCompletion(block));
        // Tints the shards towards the colour of the next value, so that they match the block that
        // reappears.
        blockAnimController.ColorTo(ThemeManager.GetBlockTheme(block.ValueExp + 1).bgColor, TintSeconds);
        (block.Scale, lastClickedBlock) = (0, block);
        block.BringToFront();
    }

    private void particalAnimCompletion(Block block)
    {
        // The value changes while the block's scale is still 0, so the old number is not seen to
        // jump.
        block.SetValue(block.ValueExp + 1, isHiddenUpdate: false);
        (block.Scale, blockAnimController.Active) = (1, false);
        block.ScaleTo(1.5f, 0.2f, Ease.OutQuad).Then(() =>
        {
            fadeScreenOut();
            block.ScaleTo(1, 0.15f, Ease.InQuad).Then(() => deactivatePowerUpScreen(isPowerUpUsed: true));
        });
    }
}
