namespace Numora.Game.Board;

/// <summary>The scene in which the game is played.</summary>
public sealed class GameScene : Node
{
    public GameScene()
    {
        // Whatever led here, a home button or a notification, the board takes the size of the player's group.
        AppManager.instance.applyABTest();
        Size = Screen.Size;
        var board = new GameCore();
        var display = new GameUIManager(board);
        var tutorial = new TutorialManager(board);
        (board.Display, board.tutorialManager) = (display, tutorial);
        AddRange(board, display, tutorial, new InAppReviewAndroid(), new ScreensManager());
    }
}
