/*
 * Lays out a tip over the whole screen: title, looping chain demo and advice, with a close button
 * above and a footer below. The footer goes in empty, and a derived constructor fills it
 * afterwards. Leaving is up to the derived class, through OnBackKey.
 */
namespace Numora.StandIns;

/// <summary>A tip over the whole screen, which can be left at any time.</summary>
internal abstract class TipPage : SystemOverlay
{
    protected TipPage(Tip tip, bool isMuted)
    {
        // The delegate calls the derived class's override. It is only stored here, because that
        // class's own constructor body has not run yet.
        KitButton close = Buttons.Icon(Icons.Close, OnBackKey);
        (close.Name, close.Anchor) = ("Close ad", Anchors.Right);
        AddRange(
            new Box { Size = Size, Color = Palette.Page },
            new Picture(Pictures.Glow, 1500, Palette.Accent.WithAlpha(70)) { Y = 60 },
            new Column(spacing: 56)
            {
                Y = 70,
                Children = [Labels.Cheer(tip.Title, Metrics.PageWidth), new ChainDemo(tip, isMuted), Advice(tip)],
            },
            new Node
            {
                Size = new Vector2(Metrics.PageWidth, close.Height),
                Anchor = Anchors.Top,
                Y = -Metrics.Margin,
                Children = [new StandInTag("LOCAL STAND-IN FOR AN AD") { Anchor = Anchors.Left }, close],
            },
            Footer);
    }

    /// <summary>
    /// This initializer runs before the constructor body, which needs the column for its AddRange.
    /// </summary>
    protected Column Footer { get; } = new(spacing: 20) { Anchor = Anchors.Bottom, Y = 110 };

    private static Label Advice(Tip tip) => Labels.Prose(tip.Text, width: 760, size: 54);
}
