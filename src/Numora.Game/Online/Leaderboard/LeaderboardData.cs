namespace Numora.Game.Online;

/// <summary>Opens the leaderboards.</summary>
/// <param name="leaderboardType">One of <see cref="LeaderBoardTypes"/>.</param>
/// <param name="fromHome">Whether the home screen opened it.</param>
/// <param name="runAnim">Shows <paramref name="lbList"/> without asking the server, and flies back on closing.</param>
/// <param name="startPos">Where the screen flies back to.</param>
/// <param name="lbList">The rows to show with <paramref name="runAnim"/>.</param>
/// <param name="onPop">Called when the screen closes.</param>
public readonly record struct LeaderboardData(
    int leaderboardType,
    bool fromHome = false,
    bool runAnim = false,
    Vector2 startPos = default,
    List<LeaderBoard>? lbList = null,
    Action? onPop = null) : IPopCallback;
