namespace Numora.Game.Meta;

/// <summary>One of today's quests. The properties are stored under these names, in this order.</summary>
public sealed class DailyQuestData
{
    /// <summary>One of <see cref="DailyQuestTypes"/>.</summary>
    public int type { get; set; }

    /// <summary>The amount to reach: an exponent for the block quest, a number of quests for the all-quests quest.</summary>
    public int target { get; set; }

    /// <summary>Diamonds.</summary>
    public int reward { get; set; }

    public int progress { get; set; }

    /// <summary>One of <see cref="DailyQuestStatus"/>.</summary>
    public int status { get; set; }

    public string? title { get; set; }
}
