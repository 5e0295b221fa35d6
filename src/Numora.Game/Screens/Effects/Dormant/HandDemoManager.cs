/*
 * Brings the hand down from above in 1.2 seconds, then shrinks and tilts it, and 0.2 seconds later
 * sends out three staggered rings. LoopingHandDemo calls Prepare once for each start and runs
 * PlayOnce for each loop, which takes 3.2 seconds.
 */
namespace Numora.Game.Screens;

/// <summary>A hand that comes down on its target and sends out rings.</summary>
public sealed class HandDemoManager : LoopingHandDemo
{
    private const float mainObjectScaleDown = 0.8f;
    private const float mainObjectRotate = 20;
    private const float scaleTime = 0.6f;
    private const float rotateTime = 0.6f;
    private const float circledelay = 0.2f;
    private const float RingFadeSeconds = 1.2f;
    private const float RingFadeStagger = 0.3f;

    private static readonly Vector2 handStartPos = new(0, 340);
    private static readonly Vector2 handEndPos = new(0, 20);

    private readonly Picture[] ripples = [new(Pictures.Ring, 280), new(Pictures.Ring, 280), new(Pictures.Ring, 280)];
    private readonly Node demoImageCircle;

    public HandDemoManager(Node target) : base(target)
    {
        demoImageCircle = Add(new Node { Position = handEndPos, Children = ripples });
        // The rings were added after the hand, so it has to be moved in front of them again.
        mainObject.BringToFront();
    }

    protected override void Prepare()
    {
        TargetUIObject.CancelTweens();
        (TargetUIObject.Scale, demoImageCircle.Active) = (1, false);
    }

    protected override IEnumerable<Wait> PlayOnce()
    {
        const float pressSeconds = scaleTime + 0.2f;
        (mainObject.Position, mainObject.Scale) = (handStartPos, 1);
        // The tilt is not undone at the end of a pass, so without this the next one would begin
        // with a leaning hand.
        mainObject.Straighten();
        mainObject.MoveTo(handEndPos, SlideSeconds);
        yield return Wait.Seconds(SlideSeconds);
        mainObject.ScaleTo(mainObjectScaleDown, pressSeconds).Then(() => mainObject.ScaleTo(1, pressSeconds));
        mainObject.Tilt(mainObjectRotate, rotateTime);
        yield return Wait.Seconds(circledelay);
        SendRings();
        // The last ring starts to fade after 0.6 seconds and takes 1.2, so the wait is 1.8.
        yield return Wait.Seconds(RingFadeStagger * (ripples.Length - 1) + RingFadeSeconds);
        demoImageCircle.Active = false;
    }

    private void SendRings()
    {
        demoImageCircle.Active = true;
        foreach ((int index, Picture ring) in ripples.Index())
        {
            ring.CancelTweens();
            (ring.Scale, ring.Alpha) = (0, 1);
            // Growth starts at 0, 0.5 and 1 second and takes 2, so each ring has faded out before
            // it reaches full size.
            ring.ScaleTo(1, 2, Ease.OutQuad).After(0.5f * index);
            ring.FadeTo(0, RingFadeSeconds, Ease.OutQuad).After(RingFadeStagger * index);
        }
    }
}
