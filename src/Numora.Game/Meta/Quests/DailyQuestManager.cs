namespace Numora.Game.Meta;

/// <summary>Today's five quests: their progress and their rewards.</summary>
public sealed partial class DailyQuestManager
{
    public static DailyQuestManager instance => Singletons.GetOrCreate(static () => new DailyQuestManager());

    /// <summary>Today's quests, with everything marked that has been achieved by now.</summary>
    public List<DailyQuestData> getToadayQuest()
    {
        isAllDailyQuestCompleted();
        if (Find(DailyQuestTypes.Block) is { } block && IsBlockOnBoard(block))
        {
            block.progress = block.target;
            saveDailyQuestData();
        }

        return Today;
    }

    public int getTargetBlockExp() => Find(DailyQuestTypes.Block)?.target ?? 0;

    /// <summary>Reports progress: an amount to add, or for the block quest the exponent just reached.</summary>
    public void updateDailyQuestData(int type, int count)
    {
        if (Find(type) is not { } quest)
        {
            Log.Error($"There is no daily quest of type {type}");
            return;
        }

        if (quest.status != DailyQuestStatus.InProgress)
        {
            return;
        }

        quest.progress = type == DailyQuestTypes.Block ? count : quest.progress + count;
        if (quest.progress >= quest.target)
        {
            Complete(quest);
        }

        // Progress on the board is saved with the board; a video may be watched anywhere.
        if (type == DailyQuestTypes.Video)
        {
            saveDailyQuestData();
        }
    }

    /// <summary>Sets the block quest anew for a game that starts from <paramref name="exp"/>.</summary>
    public void resetMaxBlock(int exp)
    {
        if (Find(DailyQuestTypes.Block) is not { } block)
        {
            return;
        }

        if (block.status is DailyQuestStatus.Completed or DailyQuestStatus.Collected)
        {
            CountFinishedQuests(-1);
        }

        (block.target, block.progress, block.status) = (QuestPlan.Ordinary.BlockTarget(exp), 0, DailyQuestStatus.InProgress);
        saveDailyQuestData();
    }

    /// <summary>Whether a reward waits, which the home screen shows as a badge.</summary>
    public bool isAnyDailyQuestCompleted() => _quests?.Exists(quest => quest.status == DailyQuestStatus.Completed) ?? false;

    /// <summary>Whether every other quest is done, in which case the all-quests quest is completed.</summary>
    public bool isAllDailyQuestCompleted()
    {
        bool isDone = Today.TrueForAll(quest => quest.status != DailyQuestStatus.InProgress || quest.type == DailyQuestTypes.All);
        if (isDone && Find(DailyQuestTypes.All) is { status: DailyQuestStatus.InProgress } all)
        {
            all.status = DailyQuestStatus.Completed;
        }

        return isDone;
    }

    /// <summary>Whether the quest's row shows its claim marker.</summary>
    public bool CanClaim(DailyQuestData quest) =>
        Today.Contains(quest) && (quest.status == DailyQuestStatus.Completed || IsBlockOnBoard(quest));

    /// <summary>Pays the quest's reward if it can be claimed, and says whether it did.</summary>
    public bool TryClaim(DailyQuestData quest)
    {
        if (!CanClaim(quest))
        {
            return false;
        }

        // The set as it is once the quest is collected, and its day, are the record of the claim: a set built this run
        // may not have reached the disk yet.
        string before = SavedForm;
        if (quest.status == DailyQuestStatus.InProgress)
        {
            Complete(quest);
        }

        quest.status = DailyQuestStatus.Collected;
        if (AppManager.instance.availDailyQuestReward(quest.reward, quest.type, SetRecord.ClaimQuest(quest.type)))
        {
            return true;
        }

        RestoreProgress(before);
        return false;
    }

    /// <summary>What marks a claim: today's set as it stands, and the day it was built for.</summary>
    private GrantRecord SetRecord => new GrantRecord()
        .Set(PrefKeys.dailyQuestDataKey, SavedForm)
        .Set(PrefKeys.dailyQuestDtKey, PreferenceStore.GetString(PrefKeys.dailyQuestDtKey));

    /// <summary>A target block that the current game holds counts even when it was never reported.</summary>
    private static bool IsBlockOnBoard(DailyQuestData quest) =>
        quest is { type: DailyQuestTypes.Block, status: DailyQuestStatus.InProgress } && Globals.userProfile.exp >= quest.target;

    private DailyQuestData? Find(int type)
    {
        // Asked at the end of every move: a loop, where a search by a lambda would make a closure each time.
        foreach (DailyQuestData quest in Today)
        {
            if (quest.type == type)
            {
                return quest;
            }
        }

        return null;
    }

    private void Complete(DailyQuestData quest)
    {
        (quest.progress, quest.status) = (quest.target, DailyQuestStatus.Completed);
        CountFinishedQuests(1);
    }

    private void CountFinishedQuests(int change)
    {
        if (Find(DailyQuestTypes.All) is { } all)
        {
            all.progress = Math.Min(all.progress + change, all.target);
        }
    }
}
