/*
 * Shows the scoring rule on a card with three sample chains, for each of which Example pairs the
 * picture of the merge with the points it earns.
 */
namespace Numora.Game.Screens;

/// <summary>Explains how a merge is scored.</summary>
public sealed class ScoringHelpScreen : GameScreen<ScoringHelpScreenData>
{
    protected override Node Build() => new DialogCard("SCORING", onClose: OnBtnBack, spacing: 28)
    {
        Labels.Prose("Every merge adds the value of the new block to your score."),
        Example(1, 1),
        Example(2, 2, 3),
        Example(4, 4, 5, 6),
        Labels.Quiet("Long chains make large blocks, and large blocks take you up the leaderboard."),
    };

    private static Panel Example(params int[] exps)
    {
        // ChainExample.WithResult makes the same MergedExp call with the same combo flag, so the
        // points shown match the block drawn.
        BigInteger points = BlockValue.Of(ChainRule.MergedExp(exps, Globals.isUpperComboActive));
        Row chain = ChainExample.WithResult(side: 84, exps);
        Label gain = Labels.Strong($"+{points}", color: Palette.Gold);
        (chain.Anchor, chain.X, gain.Anchor, gain.X) = (Anchors.Left, 28, Anchors.Right, -32);
        return new Panel(DialogCard.InnerWidth, 140) { chain, gain };
    }
}
