namespace Numora.Tests.BoardTests;

public sealed class RescueTests : BoardTest
{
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
        int reward = AppManager.instance.getReward(RewardTypes.VIDEOAD)!.hints;
        Game.Tap($"+{reward}").Until(() => Game.TopScreen == ScreenType.DiamondGrantScreen, seconds: 20);
        Game.Settle(1).Tap("Collect").Tap("HAMMER");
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

        Board.onPowerUpDestroyClick();
        Game.Settle(0.5f).Click(Game.PointOf((0, 1)));
        Game.Settle(5);
        Board.onPowerUpSwapClick();
        Board.CancelPowerUp();
        Game.Settle();

        Assert.Equal([PowerUpTypes.HAMMER], Display.Charged);
        Assert.False(Board.gameOver);
        Assert.Equal(["game over"], Display.Reports);
    }

    [Fact]
    public void Doubling_through_the_offer_pays_and_scores_the_new_value()
    {
        Play("2 2 8 64");
        Block target = Board[(0, 2)]!;
        int diamonds = Game.Profile.stars = 1000;
        BlockDoubleUpController.instance!.showDoubleUpOffer(target, 4);
        Game.Tap(BlockDoubleUpController.instance, wait: 2).Tap(new DoubleUpOffer().cost.ToText()).Settle();

        Assert.Equal(("2 2 16 64", 16), (Game.BoardRows[0], Display.Score));
        Assert.Equal(diamonds - new DoubleUpOffer().cost, Game.Profile.stars);
        Assert.True(BlockDoubleUpController.instance.isAnimStoped);
    }

    [Fact]
    public void The_double_up_offer_picks_the_best_block_and_restores_it_when_time_is_up()
    {
        Play("""
            16 8 16
            2 2 4
            8 16 8
            """);
        Block target = Board.getTargetBlockFromBoard(3)!;
        Assert.Equal(new Cell(2, 1), target.Cell);
        Assert.Equal(new Cell(1, 1), Board.getTargetBlockFromBoard(1)!.Cell);
        Assert.Equal(new Cell(0, 1), Board.getTargetBlockFromBoard(4)!.Cell);

        BlockDoubleUpController offer = BlockDoubleUpController.instance!;
        offer.showDoubleUpOffer(target, 4);
        Game.Run(21);
        Assert.Equal((false, 0), (offer.isAnimStoped, target.bgImage.Color.Alpha));
        Game.Run(1.5f);
        Assert.Equal((true, target.blockTheme.bgColor), (offer.isAnimStoped, target.bgImage.Color));
    }

    [Fact]
    public void Groups_are_joined_by_sides_and_not_by_corners()
    {
        Play("""
            4 8 4
            2 4 8
            2 2 16
            """);
        var nodes = new GraphHelper.Node?[3, 3];
        Assert.Equal(1, GraphHelper.labelConnectedComponents(Board.blockMatrix, nodes));
        Assert.Equal([2, 1, 1], nodes.OfType<GraphHelper.Node>().Select(node => node.degree));

        int[,] values = { { 5, 1, 1 }, { -1, 2, 2 } };
        int[,] labels = { { 9, 9, 9 }, { 9, 9, 9 } };
        Assert.Equal(2, GraphHelper.labelConnectedComponents(values, labels));
        Assert.Equal([0, 1, 1, 9, 2, 2], labels.Cast<int>());
        Assert.Equal([0, 0, 0, -1, 0, 0], values.Cast<int>());
    }

    private static int Cost(int maxExp, int code) => AppManager.instance.getPowerUpCost(maxExp, code);

    private void OpenDialog(int maxExp) =>
        Play("2 2").Open(ScreenType.PowerUpDestroyDialog, new PowerUpDestroyDialogData(maxExp, _answers.Add), wait: 1);

    private RescueOffer SwapOffer() => Game.Find<RescueOffer>(offer => offer.Look == PowerUpLook.Swap);
}
