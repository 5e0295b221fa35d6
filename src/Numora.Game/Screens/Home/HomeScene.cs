namespace Numora.Game.Screens;

/// <summary>The scene from which everything else is reached.</summary>
public sealed class HomeScene : Node
{
    public HomeScene() => AddRange(new Backdrop(), new HomeUIManager(), new ScreensManager());
}
