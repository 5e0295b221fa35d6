/*
 * Drives the quest screen by reporting progress to the manager and reading back the progress
 * texts, the claim buttons and the balance. One test finishes and claims all five quests; the
 * other checks the list when one quest is left out.
 */
using static Numora.Game.Meta.DailyQuestTypes;

namespace Numora.Tests.MetaTests;

public sealed class QuestScreenTests : IDisposable
{
    private readonly TestGame _game = TestGame.AtHome();

    private static DailyQuestManager Quests => DailyQuestManager.instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void OnlyFinishedQuestsOfferAClaimAndTheLastOneUnlocksTheBonus()
    {
        long start = _game.Profile.stars;
        Quests.updateDailyQuestData(Merge, 399);
        Quests.updateDailyQuestData(DailyQuestTypes.Block, 13);
        _game.Tap("QUESTS");
        Assert.Equal(["0/4", "399/400", "0/1", "0/2", "0/2"], Bars());
        Assert.False(_game.Shows("Claim"));

        // The block quest is finished by the profile's exponent alone, as the updates below leave
        // it out. Merges reach 399 + 2 = 401 but show as 400/400.
        _game.Back().Profile.exp = Quests.getTargetBlockExp();
        Array.ForEach([Merge, powerups, Video], type => Quests.updateDailyQuestData(type, 2));
        _game.Tap("QUESTS");
        // The bonus comes last because it needs the other four claimed: 4 × 100 + 150 = 550.
        foreach (int type in (int[])[Merge, DailyQuestTypes.Block, powerups, Video, All])
        {
            _game.Tap(_game.Find<DailyQuestUIComponent>(row => row.Quest.type == type).buttonClaim);
            Assert.True(_game.Shows($"You have been rewarded with {(type == All ? 150 : 100)} Diamonds."));
            _game.Tap("Collect");
        }

        Assert.Equal(["4/4", "400/400", "1/1", "2/2", "2/2"], Bars());
        Assert.True(_game.Shows(Wallet.Format(start + 550)));
        Assert.Equal((false, start + 550), (_game.Restart().Tap("QUESTS").Shows("Claim"), _game.Profile.stars));
    }

    [Fact]
    public void AQuestThatIsNotOfferedGivesUpItsRow()
    {
        _game.Tap("QUESTS").Back().Skip(TimeSpan.FromDays(1));
        // Started with 605, the quests come without the block one, so the bonus asks for three
        // instead of four.
        Quests.init(605);
        _game.Tap("QUESTS");
        Assert.Equal(["0/3", "0/400", "0/2", "0/3"], Bars());
        Assert.False(_game.Shows("Create the block"));
    }

    private IEnumerable<string> Bars() => _game.ShownTexts.Where(text => text.Contains('/', StringComparison.Ordinal));
}
