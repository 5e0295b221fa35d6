/*
 * Adds the demonstration to HandMoveController: showHand clears a running one through hideHand,
 * then starts a routine that moves the hand to the target and presses it. The rounds left are kept
 * in noOfAnim across calls.
 */
namespace Numora.Game.Screens;

public sealed partial class HandMoveController
{
    private const float TravelSeconds = 0.8f;
    private const float scaleTime = 0.6f;
    private const float rotateTime = 0.6f;

    private int noOfAnim = 2;

    public void showHand()
    {
        hideHand();
        this.StartRoutine(Demonstrate());
    }

    private IEnumerable<Wait> Demonstrate()
    {
        // A round is counted as it begins, so one cut short by hideHand is still used up.
        while (noOfAnim-- > 0)
        {
            handImage.Straighten();
            handImage.WorldPosition = startPosRef.WorldPosition;
            yield return Wait.Seconds(1);
            (handImage.Active, handImage.Scale) = (true, 1);
            handImage.MoveToWorld(targetObject.WorldPosition, TravelSeconds);
            yield return Wait.Seconds(TravelSeconds);
            handImage.ScaleTo(0.8f, scaleTime).Then(() => handImage.ScaleTo(1, scaleTime));
            handImage.Tilt(20, rotateTime);
            yield return Wait.Seconds(rotateTime);
        }

        handImage.Active = false;
    }
}
