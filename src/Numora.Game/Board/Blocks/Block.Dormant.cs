/*
 * Tweens a block through merge effects, drags and placements, and starts its stars without a
 * merge. The merge effects blend towards blockTheme, so the new value must be set, hidden, before
 * they run. RunMergeAnim and sprite_RunMergeAnim share BlendIntoLook, which calls onComp when the
 * background is done.
 */
namespace Numora.Game.Board;

// The moves of an earlier drop-and-place design, and other merge effects. Nothing on the board uses them.
public sealed partial class Block
{
    private const float Frame = GameCore.frameTime;
    private const float moveAnimTime = 0.15000029f;

    private static readonly Vector2 Lift = new(0, 1.75f * Screen.WorldUnit);
    private static readonly Vector2 TailParking = new(0, -40 * Screen.WorldUnit);

    /// <summary>
    /// The look changes from scale 0, out of sight. The block swells in frames 10 to 18 and settles
    /// in 26 to 34, while the glyph waits for the background's 12 frames.
    /// </summary>
    public void runNewMergeAnim2(float frames) => this.ScaleTo(0, frames * Frame).Then(() =>
    {
        HideGlyph();
        bgImage.ColorTo(blockTheme.bgColor, 12 * Frame);
        Glyph.ColorTo(blockTheme.textColor, 12 * Frame).After(12 * Frame);
        this.ScaleTo(1.3f, 8 * Frame).After(10 * Frame).Then(() => this.ScaleTo(1, 8 * Frame).After(8 * Frame));
    });

    public void RunMergeAnim(Action? onComp)
    {
        // The old glyph is gone by frame 10, before the new colour starts at 12. The scale takes 2
        // + 8 + 6 + 14 = 30 frames, as long as the blend.
        FadeOut(Glyph, 10 * Frame);
        BlendIntoLook(30 * Frame, glyphDelay: 12 * Frame, onComp);
        this.ScaleTo(1.3f, 8 * Frame).After(2 * Frame).Then(() => this.ScaleTo(1, 14 * Frame).After(6 * Frame));
    }

    public void sprite_RunMergeAnim(Action? onComp) => BlendIntoLook(20 * Frame, glyphDelay: 11 * Frame, onComp);

    public void runBlock2xAnim(float colorChangeAnimTime) =>
        bgImage.ColorTo(blockTheme.bgColor, colorChangeAnimTime).Then(ShowGlyph);

    public void place(Vector2 targetPosition, Graphic tail, float animTime)
    {
        (tail.Color, tail.WorldPosition) = (blockTheme.bgColor.Faded(0.5f), WorldPosition);
        this.MoveToWorld(targetPosition, animTime, Ease.OutSine);
        tail.MoveToWorld(targetPosition, animTime, Ease.OutSine).Then(() => tail.WorldPosition = TailParking);
    }

    /// <summary>
    /// The second Y is read when the first move ends, so from 100 the block goes to 70 and back to
    /// 100.
    /// </summary>
    public void bounceEffect() => this.MoveYTo(Y - 30, 3 * Frame).Then(() => this.MoveYTo(Y + 30, 4 * Frame));

    public void move(Vector2 targetPosition, bool immediate)
    {
        // A glide still running would otherwise pull the block away from the new place.
        this.CancelTweens();
        if (immediate)
        {
            WorldPosition = targetPosition;
        }
        else
        {
            this.MoveToWorld(targetPosition, moveAnimTime, Ease.OutSine);
        }
    }

    public void activate(Vector2 activePosition, Action? onActivationCompletion) =>
        this.MoveToWorld(activePosition + Lift, 0.1f).Then(onActivationCompletion);

    public void deactivate(Vector2 dockPosition) => this.MoveToWorld(dockPosition, 0.15f);

    public void cancelActivationAnimation() => this.CancelTweens();

    public void setBlockPosition(Vector2 mousePosition) => WorldPosition = mousePosition + Lift;

    public void setRaycast(bool target) => TakesPointer = target;

    public void setupStarsOnInit()
    {
        if (IsInfinity)
        {
            setupStarsOnMaxBlock();
        }
    }

    public void setupStarsOnMaxBlock()
    {
        if (!isStarAnimRunning)
        {
            startStarsAnim();
        }
    }

    public void setupStarsOnCombo()
    {
        setupStarsOnMaxBlock();
        if (!IsInfinity)
        {
            StopStarsLater();
        }
    }

    private void BlendIntoLook(float seconds, float glyphDelay, Action? onComp)
    {
        foreach ((Graphic layer, SKColor color) in UsedParts())
        {
            if (layer != Glyph)
            {
                // Only the background carries the callback, so onComp runs once, after ShowGlyph;
                // a null onComp leaves ShowGlyph alone.
                layer.ColorTo(color, seconds).Then(layer == bgImage ? ShowGlyph + onComp : null);
            }
        }

        Glyph.ColorTo(blockTheme.textColor, 12 * Frame).After(glyphDelay);
    }
}
