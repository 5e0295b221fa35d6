/*
 * Smashes one tapped block with a hammer that until then strikes idly beside the title. Choose
 * commits, ends the idle loop, flies the icon to the block and strikes once: Hit runs at the
 * impact, and runSmashAnimation when the hammer has swung back. That empties the block's cell,
 * swells the block and plays the burst, whose end closes the overlay.
 */
namespace Numora.Game.Board;

/// <summary>The hammer: it flies to the tapped block and smashes it.</summary>
public sealed class PowerUpDestroy : PowerUpOverlay
{
    private const float RestingAngle = -45;
    private const float RaisedScale = 1.3f;
    private const float FlightSeconds = 0.75f;
    private const float ReturnSeconds = 0.35f;
    private const float FlashSeconds = 0.1f;
    private const float SwellSeconds = 0.3f;
    private const float SwollenScale = 1.4f;

    /// <summary>From here, relative to a block, the head comes down on its middle.</summary>
    private static readonly Vector2 StrikingPlace = new Vector2(-0.4f, 0.4f) * Screen.WorldUnit;

    private readonly Picture hammer = new(Pictures.Hammer, IconSide);
    private readonly Picture hammerStrike = new(Pictures.Impact, 84) { Position = new Vector2(42, -64) };
    private readonly SmashAnim smashAnim = new();
    private readonly Particles _sparks = Celebration.Sparks();

    public PowerUpDestroy(GameCore board) : base(board, PowerUpLook.Hammer, "Tap a block to smash it")
    {
        Icon.AddRange(hammerStrike, hammer);
        Effects.AddRange(smashAnim, _sparks);
    }

    /// <summary>
    /// The demo stays on offer while the stored number is negative; CountDemo overwrites it with
    /// Status.YES.
    /// </summary>
    protected override bool HasDemo => PreferenceStore.GetInt(PrefKeys.HammerDemoVideo, Status.NO) < 0;

    protected override void CountDemo() => PreferenceStore.SetInt(PrefKeys.HammerDemoVideo, Status.YES);

    protected override void OnOpened()
    {
        deactivateHammer();
        runHammerStrikeAnim();
    }

    protected override void Choose(Block block)
    {
        Commit();
        // Must come before the tweens below: it cancels the hammer's tweens, which ends the idle
        // loop, and sets its scale back to 1.
        deactivateHammer();
        // The size must equal the one that runAnim works out later from the block's size and
        // scale. By then the block has swollen to 1.4, so a side of 100 is prepared as 140.
        smashAnim.RenderAhead(block.Size * SwollenScale);
        hammer.ScaleTo(RaisedScale, FlightSeconds);
        Icon.MoveToWorld(block.WorldPosition + StrikingPlace, FlightSeconds, Ease.InQuad)
            .Then(() => strike(0.2f, () => Hit(block), () => runSmashAnimation(block)));
    }

    protected override void Report(bool isPowerUpUsed) => Board.onPowerUpDestroyClosed(isPowerUpUsed);

    /// <summary>
    /// Repeats by passing itself as the completion, one strike every 1.65 seconds (1 + 0.15 + 0.2 +
    /// 0.3). Each step hangs on a tween of the hammer, so cancelling those breaks the chain.
    /// </summary>
    private void runHammerStrikeAnim() => strike(1, Flash, runHammerStrikeAnim);

    /// <summary>
    /// After the delay the hammer draws back from -45 to -35 degrees, comes down to -90, calls
    /// onImpact, returns to -45 and only then calls onStrikeComp.
    /// </summary>
    private void strike(float startDelay, Action onImpact, Action onStrikeComp) =>
        hammer.RotateTo(RestingAngle + 10, 0.15f).After(startDelay).Then(() =>
            hammer.RotateTo(RestingAngle - 45, 0.2f, Ease.InQuart).Then(onImpact).Then(() =>
                hammer.RotateTo(RestingAngle, 0.3f).Then(onStrikeComp)));

    private void Flash()
    {
        hammerStrike.Active = true;
        hammerStrike.Delay(FlashSeconds, () => hammerStrike.Active = false);
    }

    private void Hit(Block block)
    {
        SoundController.instance.playSmashSfx();
        _sparks.WorldPosition = block.WorldPosition;
        _sparks.Emit(14);
        // Lasts 0.28 seconds, just under the hammer's 0.3 second return, so it is over before
        // runSmashAnimation starts to scale the same block.
        block.ScaleTo(new Vector2(1.3f, 0.6f), 0.28f, Ease.Punch);
    }

    private void deactivateHammer()
    {
        hammer.CancelTweens();
        (hammer.Rotation, hammer.Scale, hammerStrike.Active) = (RestingAngle, 1, false);
    }

    private void runSmashAnimation(Block block)
    {
        // Read while the block still stands, because the burst starts only after
        // applyPowerupDestroy.
        SKColor color = block.bgImage.Color;
        Board[block.Cell] = null;
        block.BringToFront();
        Icon.MoveTo(IconHome, ReturnSeconds);
        fadeScreenOut();
        block.ScaleTo(SwollenScale, SwellSeconds).Then(() =>
        {
            block.applyPowerupDestroy();
            smashAnim.runAnim(block, color, () => deactivatePowerUpScreen(isPowerUpUsed: true));
        });
    }
}
