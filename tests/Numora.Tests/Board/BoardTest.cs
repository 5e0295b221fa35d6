namespace Numora.Tests.BoardTests;

/// <summary>A game in which the board is played on its own.</summary>
public abstract class BoardTest : IDisposable
{
    protected TestGame Game { get; } = TestGame.AtHome();

    protected GameCore Board => Game.Board;

    private protected RecordingDisplay Display { get; set; } = new();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected HeadlessGame Play(string board, int winMin = 1) => Display.Host(Game.WithSavedBoard(board, winMin));
}
