/*
 * Checks block grouping and the offer that doubles a block for diamonds. Boards are written top
 * row first while row 0 is the bottom row, so expected cells and node orders count upwards. The
 * grouping test calls the helper directly; the offer tests place a controller on the running
 * board, show the offer and let game time pass.
 */
namespace Numora.Tests.BoardTests;

// Checks of code that no flow starts at present.
public sealed partial class RescueTests
{
    [Fact]
    public void Groups_are_joined_by_sides_and_not_by_corners()
    {
        // Only the three 2s share sides; the 4s and the 8s touch at corners, so one group is
        // counted. Read from the bottom row up, the corner 2 has two neighbours and the others
        // one, hence 2, 1, 1.
        Play("""
            4 8 4
            2 4 8
            2 2 16
            """);
        var nodes = new GraphHelper.Node?[3, 3];
        Assert.Equal(1, GraphHelper.labelConnectedComponents(Board.blockMatrix, nodes));
        Assert.Equal([2, 1, 1], nodes.OfType<GraphHelper.Node>().Select(node => node.degree));

        // The lone 5 gets label 0 and the two pairs get 1 and 2. The -1 cell is skipped and keeps
        // its old label 9, while visited values are overwritten with 0.
        int[,] values = { { 5, 1, 1 }, { -1, 2, 2 } };
        int[,] labels = { { 9, 9, 9 }, { 9, 9, 9 } };
        Assert.Equal(2, GraphHelper.labelConnectedComponents(values, labels));
        Assert.Equal([0, 1, 1, 9, 2, 2], labels.Cast<int>());
        Assert.Equal([0, 0, 0, -1, 0, 0], values.Cast<int>());
    }

    [Fact]
    public void Doubling_through_the_offer_pays_and_scores_the_new_value()
    {
        Play("2 2 8 64");
        Block target = Board[(0, 2)]!;
        int diamonds = Game.Profile.stars = 1000;
        BlockDoubleUpController offer = BlockDoubleUpController.PlaceOn(Board);
        offer.showDoubleUpOffer(target, 4);
        Game.Tap(offer, wait: 2).Tap(new DoubleUpOffer().cost.ToText()).Settle();

        Assert.Equal(("2 2 16 64", 16), (Game.BoardRows[0], Display.Score));
        Assert.Equal(diamonds - new DoubleUpOffer().cost, Game.Profile.stars);
        Assert.True(offer.isAnimStoped);
    }

    [Fact]
    public void The_double_up_offer_picks_the_best_block_and_restores_it_when_time_is_up()
    {
        Play("""
            16 8 16
            2 2 4
            8 16 8
            """);
        // The arguments fit exponents: 3, 1 and 4 lead to cells holding 8, 2 and 16. The chosen 8
        // has a 16 on both sides, the corner 8s only one.
        Block target = Board.getTargetBlockFromBoard(3)!;
        Assert.Equal(new Cell(2, 1), target.Cell);
        Assert.Equal(new Cell(1, 1), Board.getTargetBlockFromBoard(1)!.Cell);
        Assert.Equal(new Cell(0, 1), Board.getTargetBlockFromBoard(4)!.Cell);

        BlockDoubleUpController offer = BlockDoubleUpController.PlaceOn(Board);
        offer.showDoubleUpOffer(target, 4);
        // The block is still hidden after 21 seconds; shortly after, its theme colour must be
        // back.
        Game.Run(21);
        Assert.Equal((false, 0), (offer.isAnimStoped, target.bgImage.Color.Alpha));
        Game.Run(1.5f);
        Assert.Equal((true, target.blockTheme.bgColor), (offer.isAnimStoped, target.bgImage.Color));
    }
}
