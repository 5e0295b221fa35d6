/*
 * Walks a pointing hand along a path, over and over, until stopHandAnimation ends it. The routine
 * runs on the hand itself, and each round starts again from the first point, so a path needs at
 * least one.
 */
namespace Numora.Game.Screens;

// The hand that shows the chain to draw.
public sealed partial class TutorialManager
{
    private const float FirstDemoDelay = 1;
    /// <summary>
    /// A walk must be shorter than this or the next round cuts it off: seven points at 0.5 s a leg
    /// take 3 s.
    /// </summary>
    private const float DemoInterval = 4.5f;

    private readonly PointingHand hand = new() { Active = false, IsPressed = true };

    private void StartHandDemo(IReadOnlyList<Vector2> path, float legSeconds) => hand.StartRoutine(animateHand(path, legSeconds));

    private IEnumerable<Wait> animateHand(IReadOnlyList<Vector2> path, float legSeconds)
    {
        yield return Wait.Seconds(FirstDemoDelay);
        while (true)
        {
            startHandAnimation(path, legSeconds);
            yield return Wait.Seconds(DemoInterval);
        }
    }

    private void startHandAnimation(IReadOnlyList<Vector2> path, float legSeconds)
    {
        // Clears only the motion, since the routine that repeats the walk lives on the same node.
        hand.CancelTweens();
        (hand.Position, hand.Active) = (path[0], true);
        MoveOnTo(1);

        void MoveOnTo(int point)
        {
            hand.Active = point < path.Count;
            if (hand.Active)
            {
                hand.MoveTo(path[point], legSeconds, Ease.InOutSine).Then(() => MoveOnTo(point + 1));
            }
        }
    }

    private void stopHandAnimation()
    {
        hand.CancelEverything();
        hand.Active = false;
    }
}
