/*
 * Slides the hand to its target in 1.2 seconds, then presses, lifts and presses again for a second
 * each, 4.2 seconds a loop. LoopingHandDemo calls Prepare once for each start and PlayOnce for
 * each loop.
 */
namespace Numora.Game.Screens;

/// <summary>A hand that slides onto its target and taps it twice.</summary>
public sealed class HandAnimManager2 : LoopingHandDemo
{
    private const float TapSeconds = 1;

    private static readonly Vector2 handStartPos = new(-180, 90);
    private static readonly Vector2 handEndPos = new(-39, 69);

    private readonly Picture circleImage = new(Pictures.Ring, 96);

    public HandAnimManager2(Node target) : base(target) => mainObject.Add(circleImage).SiblingIndex = 0;

    /// <summary>
    /// A demo stopped in mid-press leaves the hand down, so a new start lifts it first.
    /// </summary>
    protected override void Prepare() => Press(false);

    protected override IEnumerable<Wait> PlayOnce()
    {
        mainObject.Position = handStartPos;
        mainObject.MoveTo(handEndPos, SlideSeconds);
        yield return Wait.Seconds(SlideSeconds);
        Press(true);
        yield return Wait.Seconds(TapSeconds);
        Press(false);
        yield return Wait.Seconds(TapSeconds);
        Press(true);
        yield return Wait.Seconds(TapSeconds);
        Press(false);
    }

    private void Press(bool isDown) => (mainObject.IsPressed, circleImage.Active) = (isDown, isDown);
}
