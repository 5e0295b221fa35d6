namespace Numora.Game.Meta;

/// <summary>The values of <see cref="DailyQuestData.status"/>.</summary>
public static class DailyQuestStatus
{
    public const int InProgress = 0;

    /// <summary>The target is reached and the reward waits.</summary>
    public const int Completed = 100;

    /// <summary>The reward is paid.</summary>
    public const int Collected = 150;

    /// <summary>The quest is not offered today.</summary>
    public const int Disable = -100;
}
