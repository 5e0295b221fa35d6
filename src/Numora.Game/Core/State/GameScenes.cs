namespace Numora.Game.Core;

/// <summary>The names of the three scenes. The splash comes first; the other two alternate afterwards.</summary>
public static class GameScenes
{
    public const string Splash = nameof(Splash);
    public const string Home = nameof(Home);
    public const string Game = nameof(Game);
}
