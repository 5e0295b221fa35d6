/*
 * Drives the rescue choice offered on a lost board: which power-ups appear, what they cost, and
 * what happens when the balance is short. Dialog tests open the dialog alone and collect its
 * answers in a list, while the others play on a board and read the profile or the display. Prices
 * come from the app for the highest exponent, so the tests hold no fixed amounts.
 */
namespace Numora.Tests.BoardTests;

public sealed partial class RescueTests : BoardTest
{
    /// <summary>
    /// Receives the dialog's callback values; comparing the whole list also proves that no extra
    /// answer was sent.
    /// </summary>
    private readonly List<int> _answers = [];

    [Fact]
    public void Only_switched_on_power_ups_are_offered_and_back_declines()
    {
        OpenDialog(maxExp: 50);
        Assert.Equal(
            [(PowerUpTypes.HAMMER, Cost(50, PowerUpTypes.HAMMER)), (PowerUpTypes.SWAP, Cost(50, PowerUpTypes.SWAP))],
            HeadlessHost.Shown<RescueOffer>().Select(offer => (offer.Look.Code, offer.Price)));

        Game.Tap(Icons.Question);
        Assert.True(Game.Shows(PowerUpLook.Swap.Explanation));
        Assert.False(Game.Shows(PowerUpLook.Bomb.Explanation));
        // The first step back leaves the explanations, the second declines the dialog, which
        // answers Non exactly once.
        Game.Back().Back();
        Assert.Equal([PowerUpTypes.Non], _answers);
    }

    [Fact]
    public void A_player_who_is_short_goes_to_the_shop_and_can_choose_afterwards()
    {
        int price = Cost(9, PowerUpTypes.SWAP);
        Game.Profile.stars = price - 1;
        OpenDialog(maxExp: 9);
        Assert.True(SwapOffer().LooksDisabled);
        Assert.Equal(ScreenType.ShopManager, Game.Tap("SWAP").TopScreen);

        Game.Profile.stars = price;
        Assert.Equal(price.ToText(), Game.Back().Find<Wallet>().Count.Text);
        Assert.False(SwapOffer().LooksDisabled);
        // The earlier tap led to the shop without an answer, so the list holds a single SWAP. The
        // balance stays at the price because the dialog reports the choice and does not charge for
        // it.
        Game.Tap("SWAP");
        Assert.Equal([PowerUpTypes.SWAP], _answers);
        Assert.Equal(price, Game.Profile.stars);
    }

    [Fact]
    public void A_power_up_beyond_the_balance_looks_disabled_on_the_board_too()
    {
        Game.WithSavedBoard("2 2 4\n8 16 32").EnterPlay().Settle();
        int price = Cost(Board.maxBlockExp, PowerUpTypes.HAMMER);
        Game.Profile.stars = price - 1;
        // The balance is set directly on the profile, so the buttons are refreshed by hand before
        // they are read.
        GameUIManager.instance!.updateUserCoins();
        Assert.True(HammerButton().LooksDisabled);

        Game.Profile.stars = price;
        GameUIManager.instance.updateUserCoins();
        Assert.False(HammerButton().LooksDisabled);

        PowerUpButton HammerButton() => Game.Find<PowerUpButton>(button => button.Code == PowerUpTypes.HAMMER);
    }

    [Fact]
    public void A_video_pays_for_a_hammer_that_rescues_a_lost_board()
    {
        Game.Profile.stars = 0;
        Globals.doContinueGameOnRV = false;
        Game.WithSavedBoard("""
            2 16 64
            4 32 128
            2 8 256
            """).EnterPlay().Settle();
        // With no diamonds at the start, the video reward alone has to cover the hammer. The
        // highest block is 256, exponent 8, which sets the price.
        int reward = AppManager.instance.getReward(RewardTypes.VIDEOAD)!.hints;
        Game.Tap($"+{reward}").Until(() => Game.TopScreen == ScreenType.DiamondGrantScreen, seconds: 20);
        Game.Settle(1).Tap("Collect").Tap("HAMMER");
        // Cell (1, 0) holds the 4 between two 2s. Once it is gone the upper 2 falls onto the lower
        // one and the board has a pair again.
        Game.Click(Game.PointOf((1, 0)));
        Game.Settle(4);

        Assert.Equal((reward - Cost(8, PowerUpTypes.HAMMER), 1), (Game.Profile.stars, Game.Profile.hammer));
        Assert.Equal((false, null), (Board.gameOver, Game.TopScreen));
    }

    [Fact]
    public void A_milestone_block_hammered_in_the_rescue_takes_its_reward_with_it()
    {
        // Two 4096s make the new highest block on a board that no value of the window can save; the hammer then can.
        Play("""
            2048 1024 4096
            1024 512 2048
            4096 4096 4096
            """, winMin: 2).Drag((0, 0), (0, 1)).Settle(3);
        Assert.Equal(["game over"], Display.Reports);

        // The merge left 1024 8192 4096 in the bottom row. Removing the 8192 drops column 1, so a
        // 1024 lands at (1, 1), diagonal to the 1024 at (0, 0), and that pair saves the board.
        Board.onPowerUpDestroyClick();
        Game.Settle(0.5f).Click(Game.PointOf((0, 1)));
        Game.Settle(5);
        // A swap that is started and cancelled must not be charged, so HAMMER stays the only
        // entry.
        Board.onPowerUpSwapClick();
        Board.CancelPowerUp();
        Game.Settle();

        Assert.Equal([PowerUpTypes.HAMMER], Display.Charged);
        Assert.False(Board.gameOver);
        Assert.Equal(["game over"], Display.Reports);
    }

    private static int Cost(int maxExp, int code) => AppManager.instance.getPowerUpCost(maxExp, code);

    private void OpenDialog(int maxExp) =>
        Play("2 2").Open(ScreenType.PowerUpDestroyDialog, new PowerUpDestroyDialogData(maxExp, _answers.Add), wait: 1);

    private RescueOffer SwapOffer() => Game.Find<RescueOffer>(offer => offer.Look == PowerUpLook.Swap);
}
