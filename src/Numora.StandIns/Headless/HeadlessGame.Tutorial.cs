namespace Numora.StandIns;

public partial class HeadlessGame
{
    /// <summary>Draws the chain that the tutorial's hand shows, and waits for the next step or for the last words.</summary>
    public HeadlessGame PlayTutorialStep()
    {
        TutorialState state = Board.tutorialManager!.CurrentState;
        Until(() => Find<TutorialMask>().IsOpen);
        Drag([.. TutorialStep.Of(state, Board)!.Blocks.Select(piece => piece.Cell)]);
        return Until(() => Board.tutorialManager.CurrentState != state).Until(() => Board.Blocks.Count() != 1);
    }

    /// <summary>From the tutorial's first step to a full board that is open for a move.</summary>
    public HeadlessGame PlayTutorial() =>
        PlayTutorialStep().PlayTutorialStep().PlayTutorialStep().Until(() => Board.isBoardInit).Settle();
}
