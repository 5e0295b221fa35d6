namespace Numora.Game.Screens;

/// <summary>A hand that travels from one node to another and presses it, twice in its life at the most.</summary>
public sealed partial class HandMoveController : Node
{
    private readonly PointingHand handImage = new() { Active = false };
    private readonly Node startPosRef;
    private readonly Node targetObject;

    public HandMoveController(Node start, Node target)
    {
        (startPosRef, targetObject) = (start, target);
        Add(handImage);
    }

    public void hideHand()
    {
        this.CancelEverything();
        handImage.Active = false;
    }
}
