namespace Numora.Game.Screens;

public sealed partial class ScreensManager
{
    public void setupAds() => updateAds(show: true);

    /// <summary>Puts a screen that is still coming in into its place at once.</summary>
    public void SkipTransition(ScreenBase screen)
    {
        screen.Body.CancelTweens();
        (screen.Body.X, screen.Body.Scale) = (0, 1);
        updateScreensPosition();
    }

    /// <summary>The first node of that kind among <paramref name="node"/> and its children.</summary>
    public static T? getInterface<T>(Node node) where T : class => getInterfaces<T>(node).FirstOrDefault();

    public static IEnumerable<T> getInterfaces<T>(Node node) where T : class => typeof(T).IsInterface
        ? node.Children.Prepend(node).OfType<T>()
        : throw new SystemException("Specified type is not an interface!");

    /// <summary>Slides the scene's notification panel out of view and destroys it.</summary>
    public void hideInGameNoti()
    {
        Node? inGameNoti = Parent?.Descendants().FirstOrDefault(node => node.Name == "InGameNotification");
        inGameNoti?.MoveYTo(2000, 0.6f).Then(inGameNoti.Destroy);
    }

    public void showStackContents()
    {
        Log.Info("Stack Contents");
        foreach ((int index, ScreenBase screen) in Enumerable.Reverse(screenStack).Index())
        {
            Log.Info($"Index {index}  = {screen.Name}");
        }
    }
}
