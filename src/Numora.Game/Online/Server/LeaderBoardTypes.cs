namespace Numora.Game.Online;

/// <summary>The kinds of leaderboard. From <see cref="RELATIVE_GROUP"/> upwards they hold the rows around the player.</summary>
public static class LeaderBoardTypes
{
    public const int GROUP = 5;
    public const int GLOBAL = 10;
    public const int FRIENDS = 20;
    public const int WEEKLY = 50;
    public const int MONTHLY = 60;
    public const int COUNTRY = 70;
    public const int RELATIVE_GROUP = 500;
    public const int RELATIVE_GLOBAL = 1000;
    public const int RELATIVE_COUNTRY = 7000;
}
