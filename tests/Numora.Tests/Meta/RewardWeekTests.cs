/*
 * Plays six days out of a Monday to Sunday week, with Thursday missed, and checks the balance to
 * the diamond after each. LiveADay takes the streak, the gift, the wheel and the quests in that
 * order, then restarts to see that nothing is lost or offered twice. The expected balance is
 * carried from day to day in one field, so the days depend on each other and on their order.
 */
using System.Globalization;

namespace Numora.Tests.MetaTests;

/// <summary>A player who comes for everything that a day has to give.</summary>
public sealed class RewardWeekTests : IDisposable
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    private readonly TestGame _game = TestGame.AtHome();
    /// <summary>
    /// Built from the expected payments and the amounts shown on screen, not read back from the
    /// profile after the start, so an error in one day's pay can't hide.
    /// </summary>
    private long _expected;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheDiamondsOfAWeekAddUp()
    {
        _expected = _game.Profile.stars;

        // Monday. Gift and wheel take a video each, which is enough for the video quest today and on Wednesday.
        LiveADay(streak: 50, quests: 100 + 100);
        Restart(Day);
        LiveADay(streak: 75, quests: 100);

        // Wednesday begins while the streak counts down to it.
        _game.Tap("DAILY").Skip(Clock.Today + Day - Clock.Now - TimeSpan.FromSeconds(3));
        // The clock now stands three seconds before midnight; the four seconds below carry the
        // open screen into Wednesday.
        Assert.Equal((true, false), (_game.Shows("00:00:0"), _game.Shows("Claim")));
        _game.Settle(4);
        LiveADay(streak: 100, quests: 100 + 50);

        // Thursday is missed.
        Restart(2 * Day);
        LiveADay(streak: 50, quests: 100);
        Restart(Day);
        LiveADay(streak: 75, quests: 150);
        Restart(Day);
        LiveADay(streak: 100, quests: 125);
        // Six days on is a Sunday only if the run began on a Monday, which the quest amounts above
        // rely on.
        Assert.Equal(DayOfWeek.Sunday, Clock.Today.DayOfWeek);
    }

    private void LiveADay(int streak, int quests)
    {
        // On Wednesday the streak's screen is still open from the countdown.
        if (_game.TopScreen != ScreenType.DailyRewardManager)
        {
            _game.Tap("DAILY");
        }

        _game.Tap("Claim").Tap("Collect").Back();
        Restart();
        // Gift and wheel run before the quests are claimed, because their videos count towards the
        // video quest.
        _expected += streak + OpenGift() + SpinWheel() + quests;
        ClaimQuests();
        Assert.Equal(_expected, _game.Profile.stars);
        Assert.True(_game.Shows(Wallet.Format(_expected)));

        // A restart loses nothing and offers nothing again.
        Restart();
        foreach (string tile in (string[])["DAILY", "GIFT", "QUESTS"])
        {
            Assert.False(_game.Tap(tile).Shows("Claim") || _game.Shows("Pick a box"), tile);
            _game.Back();
        }

        Assert.True(_game.Tap("WHEEL").Shows("Come back after"));
        Assert.Equal(_expected, _game.Back().Profile.stars);
    }

    private int OpenGift()
    {
        AwaitVideo().Tap("GIFT").Tap(_game.Find<GiftBox>(), wait: 1);
        // The amount differs from run to run, so it is read while the screen still shows it.
        int amount = AmountOn<DailyGiftScreen>();
        _game.Tap("Claim", wait: 0).EndVideo(isWatched: true).Until(() => _game.TopScreen is null).Settle(1);
        return amount;
    }

    private int SpinWheel()
    {
        AwaitVideo().Tap("WHEEL").Tap("Spin", wait: 0).EndVideo(isWatched: true).Until(() => _game.Shows("Claim"));
        int amount = AmountOn<FortuneWheelScreen>();
        _game.Tap("Claim").Until(() => _game.TopScreen is null).Settle(1);
        return amount;
    }

    private void ClaimQuests()
    {
        DailyQuestManager.instance.updateDailyQuestData(DailyQuestTypes.Merge, 800);
        _game.Tap("QUESTS");
        // The limit of five keeps a claim button that fails to go away from looping forever.
        for (int row = 0; row < 5 && _game.Shows("Claim"); row++)
        {
            _game.Tap("Claim").Tap("Collect");
        }

        _game.Back();
    }

    /// <summary>
    /// Without an argument no time passes, so it stays the same day. An offer that opens at the
    /// start is closed, or it would cover the tiles.
    /// </summary>
    private void Restart(TimeSpan away = default)
    {
        if (_game.Restart(away).Settle().TopScreen == ScreenType.SpecialOfferScreen)
        {
            _game.Back();
        }
    }

    private HeadlessGame AwaitVideo() => _game.Until(AdsManager.instance.isRewardedVideoAvailable, seconds: 120);

    private int AmountOn<T>() where T : Node =>
        int.Parse(_game.Find<T>().Descendants().OfType<DiamondAmount>().Single().Text, CultureInfo.InvariantCulture);
}
