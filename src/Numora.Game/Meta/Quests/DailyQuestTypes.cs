namespace Numora.Game.Meta;

/// <summary>What a quest counts. The numbers are stored with the day's quests.</summary>
public static class DailyQuestTypes
{
    public const int All = 10;
    public const int Merge = 20;
    public const int Block = 30;
    public const int hammer = 40;
    public const int Swap = 50;
    public const int Reshuffle = 60;
    public const int Video = 70;
    public const int powerups = 80;
}
