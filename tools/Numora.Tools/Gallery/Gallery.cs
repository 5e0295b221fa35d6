namespace Numora.Tools;

/// <summary>The pictures of one part of the game. Every class that implements this is in the gallery.</summary>
public interface IGalleryChapter
{
    void Take(Gallery gallery);
}

/// <summary>Plays the game into each of its screens and keeps a picture, checking what a picture should never show.</summary>
public sealed class Gallery(Action<string> onPicture) : IDisposable
{
    private HeadlessGame? _game;

    public List<string> Faults { get; } = [];

    /// <summary>The game that is being pictured.</summary>
    public HeadlessGame? Game => _game;

    /// <summary>A fresh installation before its first step. It replaces the game before it.</summary>
    public HeadlessGame Launch(HeadlessOptions? options = null)
    {
        Dispose();
        return _game = new HeadlessGame(options);
    }

    public HeadlessGame AtHome(HeadlessOptions? options = null) => Launch(options).ReachHome();

    public HeadlessGame InPlay(string? board = null, HeadlessOptions? options = null)
    {
        HeadlessGame game = AtHome(options);
        return (board is null ? game : game.WithSavedBoard(board)).EnterPlay();
    }

    /// <summary>Keeps what is on view now.</summary>
    public void Save(string name)
    {
        onPicture(name);
        Faults.AddRange(HeadlessHost.Shown<Label>()
            .Where(label => !label.Rich && label.Text.Contains("<space=", StringComparison.Ordinal))
            .Select(label => $"{name}: {label} shows its tags"));
    }

    /// <summary>Opens a screen, keeps its picture under its own name, and pops it again.</summary>
    public void Show(ScreenType screen, object data, string? state = null, float wait = 1.5f)
    {
        _game!.Open(screen, data, wait);
        Save(state is null ? $"{screen}" : $"{screen}-{state}");
        ScreensManager.instance.popScreen(screen);
        _game.Settle(0.5f);
    }

    /// <summary>Takes the pictures of every chapter, or of those whose name contains <paramref name="only"/>.</summary>
    public void TakeAll(string only = "")
    {
        foreach (Type chapter in typeof(Gallery).Assembly.GetTypes().OrderBy(type => type.Name, StringComparer.Ordinal)
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IGalleryChapter)))
            .Where(type => type.Name.Contains(only, StringComparison.OrdinalIgnoreCase)))
        {
            try
            {
                ((IGalleryChapter)Activator.CreateInstance(chapter)!).Take(this);
            }
            catch (Exception exception)
            {
                Faults.Add($"{chapter.Name}: {exception}");
            }

            Dispose();
        }
    }

    public void Dispose()
    {
        _game?.Dispose();
        Faults.AddRange(_game?.Errors.Select(error => error.ToString()) ?? []);
        _game = null;
    }
}
