namespace Numora.StandIns;

// Looking at the screen and tapping on it. A tap goes through the pointer, so it fails on what is hidden or covered.
public partial class HeadlessGame
{
    /// <summary>Long enough for any screen to have come in.</summary>
    private const float TransitionTime = 1.1f;

    public ScreenType? TopScreen => ScreensManager.instance.Top?.Type;

    public IEnumerable<string> ShownTexts => Shown<Label>().Select(label => label.Text).Where(text => text.Length > 0);

    /// <summary>Whether a label on view contains <paramref name="text"/>.</summary>
    public bool Shows(string text) => ShownTexts.Any(shown => shown.Contains(text, StringComparison.Ordinal));

    /// <summary>The frontmost node of a kind that is on view.</summary>
    public T Find<T>(Func<T, bool>? which = null) where T : Node =>
        Shown<T>().LastOrDefault(which ?? (_ => true)) ?? throw Failure($"No such {typeof(T).Name} is on view");

    public HeadlessGame Open(ScreenType screen, object data, float wait = TransitionTime)
    {
        ScreensManager.instance.pushScreen(screen, data);
        return Settle(wait);
    }

    public HeadlessGame Back(float wait = TransitionTime)
    {
        Press(Key.Escape);
        return Settle(wait);
    }

    /// <summary>Taps the label with exactly this text, or else the one that contains it.</summary>
    public HeadlessGame Tap(string text, float wait = TransitionTime) => Tap(
        Shown<Label>().Where(label => label.Text.Contains(text, StringComparison.Ordinal) && CanReach(label))
            .OrderBy(label => label.Closest<Button>() is not null).ThenBy(label => label.Text == text).LastOrDefault()
            ?? throw Failure($"No \"{text}\" can be tapped"),
        wait);

    public HeadlessGame Tap(Sprite icon, float wait = TransitionTime) =>
        Tap(Find<Picture>(picture => picture.Sprite == icon && CanReach(picture)), wait);

    public HeadlessGame Tap(Node node, float wait = TransitionTime)
    {
        Click(CanReach(node) ? node.WorldPosition : throw Failure($"{node} is covered by {Engine.Input.NodeAt(node.WorldPosition)}"));
        return Settle(wait);
    }

    /// <summary>Whether a press on the node's centre reaches it, a part of it, or the control that it belongs to.</summary>
    public static bool CanReach(Node node) =>
        Engine.Input.NodeAt(node.WorldPosition) is { } hit && (node.IsWithin(hit) || hit.IsWithin(node));

    private InvalidOperationException Failure(string what) => new(
        $"{what}. Scene {Scenes.ActiveName} shows: {string.Join(" | ", ShownTexts.TakeLast(40))}\n{string.Join('\n', Errors)}");
}
