namespace Numora.Game.Board;

/// <summary>The scene in which the game is played.</summary>
public sealed class GameScene : Node
{
    public GameScene()
    {
        Size = Screen.Size;
        AddRange(new GameCore(), new ScreensManager());
    }
}
