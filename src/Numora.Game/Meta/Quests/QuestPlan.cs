namespace Numora.Game.Meta;

/// <summary>What the quests of one weekday ask and pay.</summary>
/// <param name="Merges">The blocks to merge.</param>
/// <param name="MergeReward">What that pays.</param>
/// <param name="BlockSteps">How many doublings the target block lies above the player's highest.</param>
/// <param name="Videos">The videos to watch.</param>
/// <param name="VideoReward">What those pay.</param>
internal sealed record QuestPlan(
    int Merges = 400, int MergeReward = 100, int BlockSteps = 4, int Videos = 3, int VideoReward = 100)
{
    private const int LastBeginnerExp = 8;
    private const int BeginnerTargetExp = 14;

    public static readonly QuestPlan Ordinary = new();

    public static QuestPlan For(DayOfWeek day) => day switch
    {
        DayOfWeek.Sunday => new(Merges: 800, MergeReward: 125, BlockSteps: 6),
        DayOfWeek.Monday => new(Videos: 2),
        DayOfWeek.Wednesday => new(Videos: 1, VideoReward: 50),
        DayOfWeek.Saturday => new(MergeReward: 150, BlockSteps: 6),
        _ => Ordinary,
    };

    public int BlockTarget(int maxBlockExp) => maxBlockExp <= LastBeginnerExp ? BeginnerTargetExp : maxBlockExp + BlockSteps;

    /// <summary>A fresh set for a player whose highest block is <paramref name="maxBlockExp"/>.</summary>
    public List<DailyQuestData> Build(int maxBlockExp)
    {
        DailyQuestData block = Quest(DailyQuestTypes.Block, BlockTarget(maxBlockExp), 100, "Create the block");
        if (block.target > Constants.infinityExp)
        {
            (block.target, block.status) = (BlockSteps, DailyQuestStatus.Disable);
        }

        DailyQuestData[] quests =
        [
            Quest(DailyQuestTypes.Merge, Merges, MergeReward, $"Merge {Merges} blocks"),
            block,
            Quest(DailyQuestTypes.powerups, 2, 100, "Use Powerups twice"),
            Quest(DailyQuestTypes.Video, Videos, VideoReward, Videos == 1 ? "Watch a video" : $"Watch {Videos} videos"),
        ];
        int offered = quests.Count(quest => quest.status != DailyQuestStatus.Disable);
        return [Quest(DailyQuestTypes.All, offered, 150, "COMPLETE ALL QUESTS"), .. quests];
    }

    private static DailyQuestData Quest(int type, int target, int reward, string title) =>
        new() { type = type, target = target, reward = reward, title = title };
}
