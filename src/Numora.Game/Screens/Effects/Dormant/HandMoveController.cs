/*
 * Moves a hand from one node to another and presses there. showHand first calls hideHand, so that
 * two routines never drive the same hand, then starts Demonstrate. Later calls go on with the
 * rounds left in noOfAnim, and once these are spent the hand stays hidden.
 */
namespace Numora.Game.Screens;

/// <summary>A hand that travels from one node to another and presses it, twice in its life at the most.</summary>
public sealed class HandMoveController : Node
{
    private const float TravelSeconds = 0.8f;
    private const float scaleTime = 0.6f;
    private const float rotateTime = 0.6f;

    private readonly PointingHand handImage = new() { Active = false };
    private readonly Node startPosRef;
    private readonly Node targetObject;

    private int noOfAnim = 2;

    public HandMoveController(Node start, Node target)
    {
        (startPosRef, targetObject) = (start, target);
        Add(handImage);
    }

    public void showHand()
    {
        hideHand();
        this.StartRoutine(Demonstrate());
    }

    public void hideHand()
    {
        this.CancelEverything();
        handImage.Active = false;
    }

    private IEnumerable<Wait> Demonstrate()
    {
        while (noOfAnim-- > 0)
        {
            handImage.Straighten();
            handImage.WorldPosition = startPosRef.WorldPosition;
            yield return Wait.Seconds(1);
            (handImage.Active, handImage.Scale) = (true, 1);
            // The target's place is read once a round, as the hand sets off; a target that moves
            // later is not followed.
            handImage.MoveToWorld(targetObject.WorldPosition, TravelSeconds);
            yield return Wait.Seconds(TravelSeconds);
            handImage.ScaleTo(0.8f, scaleTime).Then(() => handImage.ScaleTo(1, scaleTime));
            handImage.Tilt(20, rotateTime);
            // The press takes 1.2 seconds down and up, but the wait is 0.6, so the last round
            // hides the hand as it starts to grow back.
            yield return Wait.Seconds(rotateTime);
        }

        handImage.Active = false;
    }
}
