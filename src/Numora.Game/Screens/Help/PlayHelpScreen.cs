namespace Numora.Game.Screens;

/// <summary>The rules of a chain, and what the letters on large blocks stand for.</summary>
public sealed class PlayHelpScreen : GameScreen<PlayHelpScreenData>
{
    private const float BlockSide = 112;
    private const float ViewHeight = 1300;
    private const int ThousandsExp = 14;
    private const int MillionsExp = 20;

    private static readonly Vector2 NotationCell = new(248, 216);

    /// <summary>One exponent for each suffix, from K to the infinity block.</summary>
    public static IEnumerable<int> NotationExps()
    {
        yield return ThousandsExp;

        // Ten doublings are a little more than a thousand, which adds up to a whole doubling twice on the way.
        for (int exp = MillionsExp; exp <= BlockValue.InfinityExp; exp += exp is 290 or 579 ? 9 : 10)
        {
            yield return exp;
        }
    }

    protected override Node Build() => new DialogCard("HOW TO PLAY", onClose: OnBtnBack)
    {
        new ScrollView(new Vector2(DialogCard.InnerWidth + 72, ViewHeight), new Column(spacing: 28)
        {
            Rule("Drag across equal blocks in any of the eight directions to merge them.", ChainExample.WithResult(BlockSide, 1, 1)),
            Rule("After a pair, go on with the same value or its double.", ChainExample.WithResult(BlockSide, 1, 1, 2)),
            Rule("The longer the chain, the larger the block.", ChainExample.WithResult(BlockSide, 1, 1, 2, 3)),
            Rule("Keep a move open, and climb all the way to infinity.", new BlockDummy(BlockSide, BlockValue.InfinityExp)),
            new Gap(0, 8),
            Labels.Caption("BLOCK NOTATION"),
            new Grid(columns: 3, NotationCell) { Children = [.. NotationExps().Select(Notation)] },
        }),
    };

    private static Panel Rule(string text, Node picture)
    {
        var content = new Column(spacing: 18) { Labels.Prose(text, DialogCard.InnerWidth - 64, size: 36), picture };
        return new Panel(DialogCard.InnerWidth, content.Height + 52) { content };
    }

    private static Node Notation(int exp, int index)
    {
        string meaning = $"{AbbreviationUtility.Suffixes[index + 1]}: 10<sup> <size=50>{(3 * (index + 1)).ToText()}</size></sup>";
        return new Panel(NotationCell.X, NotationCell.Y)
        {
            new Column(spacing: 18) { new BlockDummy(BlockSide, exp), Labels.Number(meaning, 38, NotationCell.X - 24) },
        };
    }
}
