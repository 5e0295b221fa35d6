/*
 * Puts a crown and stars on a block and makes the stars twinkle. After a merge,
 * setupStarsOnMergeComp decides whether they start and whether StopStarsLater ends them. Ending
 * goes through stopStarsAnim, which acts only while isStarAnimRunning is set, so it can be called
 * on a block that isn't twinkling. FitRegalia places crown and stars again whenever the block is
 * resized.
 */
namespace Numora.Game.Board;

public sealed partial class Block
{
    private const float ComboTwinkleSeconds = 3;

    /// <summary>Each star's place and size as shares of the block's side, and the seconds that it takes to wane.</summary>
    private static readonly (Vector2 Place, float Size, float Seconds)[] StarPlan =
    [
        (new(-0.33f, 0.31f), 0.2f, 0.9f),
        (new(0.36f, 0.24f), 0.13f, 0.65f),
        (new(0.29f, -0.3f), 0.17f, 1.15f),
    ];

    /// <summary>
    /// Index for index the same as StarPlan; scale 0 keeps a star out of sight until
    /// startStarsAnim.
    /// </summary>
    private readonly Picture[] stars = Array.ConvertAll(StarPlan, static _ => new Picture(Pictures.Sparkle) { Scale = 0 });
    private DelayedCall? _delayedStarsStop;

    public Picture crownImg { get; } = new(BlockArt.Crown) { Active = false };

    public bool isStarAnimRunning { get; private set; }

    /// <summary>Infinity needs no crown.</summary>
    public void setCrown(bool show) => crownImg.Active = show && !IsInfinity;

    /// <summary>The game's highest block twinkles for good; any other only for a moment, after a combo.</summary>
    public void setupStarsOnMergeComp(bool isCombo)
    {
        bool isHighest = BlockValue.WearsCrown(ValueExp, Globals.userProfile.exp);
        if (!isCombo && !isHighest)
        {
            return;
        }

        if (!isStarAnimRunning)
        {
            startStarsAnim();
            setCrown(true);
        }

        if (!isHighest)
        {
            StopStarsLater();
        }
    }

    public void stopStarsAnimOnBlocks() => stopStarsAnim(animatedHide: false);

    protected override void OnDisabled() => stopStarsAnimOnBlocks();

    private void startStarsAnim()
    {
        for (int index = 0; index < stars.Length; index++)
        {
            Picture star = stars[index];
            star.CancelTweens();
            // The tween starts from the current scale, which a stop has left at 0. The unequal
            // times in StarPlan keep the stars from waning in step.
            star.Scale = 1;
            star.ScaleTo(0, StarPlan[index].Seconds, Ease.InSine).PingPong();
        }

        isStarAnimRunning = true;
    }

    private void StopStarsLater() => _delayedStarsStop = this.Delay(ComboTwinkleSeconds, () => stopStarsAnim(animatedHide: true));

    private void stopStarsAnim(bool animatedHide)
    {
        if (!isStarAnimRunning)
        {
            return;
        }

        isStarAnimRunning = false;
        _delayedStarsStop?.Cancel();
        foreach (Picture star in stars)
        {
            // The ping-pong has no end of its own, so it must go before the scale is set or
            // tweened to 0.
            star.CancelTweens();
            if (animatedHide)
            {
                star.ScaleTo(0, 0.33f);
            }
            else
            {
                star.Scale = 0;
            }
        }
    }

    private void FitRegalia()
    {
        // Scaling by width keeps the crown's proportions: on a block 100 wide and high it is 38
        // wide, centred at Y 51, just above the top edge at 50.
        crownImg.Size = BlockArt.Crown.Size * (0.38f * Width / BlockArt.Crown.Size.X);
        crownImg.Y = Height * 0.51f;
        foreach ((int index, Picture star) in stars.Index())
        {
            (star.Position, star.Size) = (StarPlan[index].Place * Size, StarPlan[index].Size * Size);
        }
    }
}
