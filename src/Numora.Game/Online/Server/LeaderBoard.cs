namespace Numora.Game.Online;

/// <summary>One row of a leaderboard, as the server sends it.</summary>
public sealed record LeaderBoard
{
    public string? userId { get; set; }

    public string? firstName { get; set; }

    /// <summary>Gives the player's picture; absent for a player who has not signed in with Facebook.</summary>
    public string? facebookId { get; set; }

    /// <summary>The decimal text of an unbounded integer.</summary>
    public string? score { get; set; }

    public int rank { get; set; }

    public string? careerRank { get; set; }

    public string? country { get; set; }

    /// <summary>The index of the chosen avatar, as decimal text.</summary>
    public string? avatar { get; set; }

    /// <summary>One of the <see cref="LeaderBoardTypes"/>.</summary>
    public int type { get; set; }
}
