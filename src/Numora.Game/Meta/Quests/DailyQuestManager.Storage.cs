using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Numora.Game.Meta;

// The start of a day, and the set's way to and from the preferences.
public sealed partial class DailyQuestManager
{
    private const int NewGameExp = 1;

    private List<DailyQuestData>? _quests;

    private List<DailyQuestData> Today
    {
        get
        {
            if (_quests is null)
            {
                init(getMaxBlockValue());
            }

            return _quests;
        }
    }

    /// <summary>Loads today's set. On a new day, or when the stored set is unreadable, a new one is built.</summary>
    [MemberNotNull(nameof(_quests))]
    public void init(int maxBlockExp)
    {
        if (!OnceADay.IsOpen(PrefKeys.dailyQuestDtKey) && loadDailyQuestData() is { } stored)
        {
            _quests = stored;
            return;
        }

        _quests = QuestPlan.For(Clock.Today.DayOfWeek).Build(maxBlockExp);
        TakeBackCollected();
        DateTicksText.Set(PrefKeys.dailyQuestDtKey, Clock.Today);
        saveDailyQuestData();
    }

    public void saveDailyQuestData()
    {
        if (_quests is not null)
        {
            PreferenceStore.SetString(PrefKeys.dailyQuestDataKey, SavedForm);
        }
    }

    /// <summary>Today's set as it is saved.</summary>
    private string SavedForm => Json.Write(new DailyQuest(Today));

    /// <summary>Puts back the progress of a saved form of today's set, keeping the quests that the screen shows.</summary>
    private void RestoreProgress(string saved)
    {
        foreach (DailyQuestData quest in Json.Read<DailyQuest>(saved)?.DailyQuestDataList ?? [])
        {
            if (Find(quest.type) is { } today)
            {
                (today.progress, today.status) = (quest.progress, quest.status);
            }
        }
    }

    /// <summary>The player has changed, so the next <see cref="init"/> builds a new set.</summary>
    public void onFBEvent()
    {
        PreferenceStore.DeleteKey(PrefKeys.dailyQuestDtKey);
        _quests = null;
    }

    /// <summary>A set built again on the same day, for a player who comes back or lost the stored one, pays nothing twice.</summary>
    private void TakeBackCollected()
    {
        foreach (DailyQuestData quest in _quests!)
        {
            if (quest.status != DailyQuestStatus.Disable && OnceADay.IsQuestCollected(quest.type))
            {
                if (quest.type != DailyQuestTypes.All)
                {
                    Complete(quest);
                }

                quest.status = DailyQuestStatus.Collected;
            }
        }
    }

    private static List<DailyQuestData>? loadDailyQuestData() =>
        Json.TryRead<DailyQuest>(PreferenceStore.GetString(PrefKeys.dailyQuestDataKey))?.DailyQuestDataList is { Count: > 0 } quests
        && quests.TrueForAll(quest => quest is { type: > 0 })
            ? quests
            : null;

    /// <summary>The highest exponent on the saved board.</summary>
    private static int getMaxBlockValue()
    {
        try
        {
            return Json.Read<SavedGame>(Globals.HasProfile ? Globals.userProfile.savedGame : null)?.maxBlockExp ?? NewGameExp;
        }
        catch (JsonException exception)
        {
            Log.Error("DailyQuest Exception in loading Saved Game: " + exception.Message);
            if (UIGlobals.isDeveloperUser)
            {
                ScreensManager.instance.pushScreen(ScreenType.InfoDialog, new InfoData(
                    "DailyQuest Load Game Exception",
                    $"{exception.Message}\r\n{exception.StackTrace}",
                    textAlignment: TextAnchor.UpperLeft));
            }

            return NewGameExp;
        }
    }

    internal sealed record DailyQuest(List<DailyQuestData>? DailyQuestDataList);
}
