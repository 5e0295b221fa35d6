namespace Numora.Game.Board;

/// <summary>The scene in which the game is played.</summary>
public sealed class GameScene : Node
{
    public GameScene()
    {
        Size = Screen.Size;
        var board = new GameCore();
        var display = new GameUIManager(board);
        board.Display = display;
        AddRange(board, display, new InAppReviewAndroid(), new ScreensManager());
    }
}
