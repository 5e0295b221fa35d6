/*
 * Lists the day's quests as rows in a scrolling column and pays out those the player claims.
 * Opening the screen and tapping a claim button both lead to the same refresh, which reads the
 * quests from the manager again and hands them to rows kept from earlier refreshes. A row reports
 * a tap with its own quest, and the manager decides whether the claim counts.
 */
namespace Numora.Game.Meta;

/// <summary>Today's quests, each with its progress and its reward.</summary>
public sealed class DailyQuestScreen : GameScreen<DailyQuestScreenData>
{
    private const float RowGap = 20;
    private const float WalletRoom = 116;

    private readonly Wallet _wallet = new() { Anchor = Anchors.Top };
    private readonly Column contentPanel = new(RowGap);
    private readonly List<DailyQuestUIComponent> uiComponentList = [];

    private static DailyQuestManager Quests => DailyQuestManager.instance;

    protected override Node Build()
    {
        var page = new PageFrame("DAILY QUESTS", OnBtnBack);
        page.AddScrolling(contentPanel, top: WalletRoom);
        page.Content.Add(_wallet);
        return page;
    }

    protected override void OnOpen() => showDailyQuest();

    private void showDailyQuest()
    {
        ShowQuests();
    }

    private void ShowQuests()
    {
        List<DailyQuestData> questList = Quests.getToadayQuest().FindAll(quest => quest.status != DailyQuestStatus.Disable);
        // An empty list raises the dialog, but the method goes on: the count of 0 then hides the
        // rows left from an earlier showing.
        if (questList.Count == 0)
        {
            InfoDialog.Show("ERROR", Texts.noInternetMsg, _wallet.Refresh);
        }

        initItems(questList.Count);
        foreach ((DailyQuestUIComponent row, DailyQuestData quest) in uiComponentList.Zip(questList))
        {
            row.Show(quest, Quests.CanClaim(quest));
        }
    }

    /// <summary>
    /// Grows the pool of rows to the count and hides the surplus instead of removing it. With 5
    /// rows and 4 quests, the row at index 4 goes inactive and waits for a longer list.
    /// </summary>
    private void initItems(int count)
    {
        while (uiComponentList.Count < count)
        {
            uiComponentList.Add(contentPanel.Add(new DailyQuestUIComponent(onClaimClick)));
        }

        foreach ((int index, DailyQuestUIComponent row) in uiComponentList.Index())
        {
            row.Active = index < count;
        }
    }

    private void onClaimClick(DailyQuestData quest)
    {
        PlayClick();
        // A refused claim grants nothing; the rows are just redrawn from what the manager now
        // holds.
        if (!Quests.TryClaim(quest))
        {
            showDailyQuest();
            return;
        }

        // The wallet keeps the old balance until the diamonds have landed on it.
        ShowQuests();
        DiamondGrantScreen.Show(
            "REWARD", $"You have been rewarded with {quest.reward.ToText()} Diamonds.", quest.reward, _wallet, _wallet.Refresh);
    }
}
