/*
 * Lays out the ad break card with both a cup and a multiplication table, of which OnOpen shows
 * just one. The two empty labels are fields so that showTable can fill them at each opening, while
 * the first factor is fixed here.
 */
namespace Numora.Game.Services;

public sealed partial class AdBreakScreen
{
    private const float FigureSize = 84;

    private readonly Label learningQ2Text = Labels.Strong("", FigureSize);
    private readonly Label learningAnsText = Labels.Strong("", FigureSize);
    private readonly Picture _cup = new(Pictures.Cup, 260);
    private readonly Column _table = new(spacing: 28);

    protected override Node Build()
    {
        _table.AddRange(
            Labels.Caption("DO YOU KNOW?"),
            new Row(spacing: 20)
            {
                Tile(Labels.Strong($"{TableFactor}", FigureSize), Palette.Blue),
                Labels.Strong("×", 72, Palette.Quiet),
                Tile(learningQ2Text, Palette.Orange),
                Labels.Strong("=", 72, Palette.Quiet),
                Tile(learningAnsText, Palette.Green, width: 220),
            });
        // The card's close button takes the same way out as the back key. The "+5" is only a text
        // and grants nothing.
        return new DialogCard("AD BREAK", onClose: OnBtnBack, spacing: 44)
        {
            _cup,
            _table,
            new Panel(320, 120) { Children = [new DiamondAmount("+5", 68)] },
            Labels.Quiet("Your diamonds follow the break."),
        };
    }

    /// <summary>
    /// The figure becomes the slab's child, so each tile needs a label of its own.
    /// </summary>
    private static Slab Tile(Label figure, SKColor color, float width = 170)
    {
        figure.Y = 6;
        return new Slab(new Vector2(width, 170), color) { Children = [figure] };
    }
}
