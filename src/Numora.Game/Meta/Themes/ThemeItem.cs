/*
 * Shows a theme's name, a row of sample blocks and a select button, coloured from the theme it was
 * built with and not from the one in force. The owner calls SetPreviewBlocks to choose the samples
 * and SetInUse to mark the current theme; a click only passes the theme's id back to the owner.
 */
namespace Numora.Game.Meta;

/// <summary>One entry of the theme list, painted in the theme that it offers.</summary>
public sealed class ThemeItem : Box
{
    private const int PreviewCount = 9;
    private const float Padding = 36;

    private readonly BlockDummy[] previewBlocks = [.. Enumerable.Range(0, PreviewCount).Select(static _ => new BlockDummy(88))];
    /// <summary>
    /// Serves as the button's ground, so recolouring this box in SetInUse restyles the button
    /// itself.
    /// </summary>
    private readonly Box btnSelectOutline = new() { Size = new Vector2(252, Metrics.Target), Radius = 30, EdgeWidth = 4 };
    private readonly Theme _theme;

    public ThemeItem(Theme theme, Action<int> onClick)
    {
        _theme = theme;
        (Size, Radius, Color) = (new Vector2(Metrics.PageWidth, 272), Metrics.PanelRadius, theme.boardColor);
        btnSelectOutline.EdgeColor = theme.outlineColor;
        btnSelect = new KitButton(btnSelectOutline.Size, OnClick, btnSelectOutline, btnSelectOutline.Radius)
        {
            Anchor = Anchors.TopRight,
            Position = new Vector2(-Padding, -22),
            Caption = { FontSize = 38 },
        };
        AddRange(
            new Label(theme.themeName, 48, theme.textColor) { Anchor = Anchors.TopLeft, Position = new Vector2(Padding, -40) },
            btnSelect,
            new Box { Name = "Separator", Size = new Vector2(Width - 2 * Padding, 2), Color = theme.outlineColor, Alpha = 0.2f },
            new Row(spacing: 15) { Anchor = Anchors.Bottom, Y = 24, Children = previewBlocks });

        void OnClick()
        {
            // The click sound is played here, so the handler passed in need not play one.
            SoundController.instance.playClickEffects();
            onClick(themeId);
        }
    }

    public int themeId => _theme.themeId;

    public KitButton btnSelect { get; }

    /// <summary>Shows the first blocks that a player meets from <paramref name="winMin"/> on, in order.</summary>
    public void SetPreviewBlocks(int winMin)
    {
        // The upper limit leaves room for nine blocks: the highest start ends at InfinityExp - 1,
        // so the infinity block is never previewed. A winMin of 11 shows exponents 11 to 19, and
        // one below LowestExp starts at LowestExp.
        int start = Math.Clamp(winMin, BlockValue.LowestExp, BlockValue.InfinityExp - PreviewCount);
        foreach ((BlockDummy block, int exp) in previewBlocks.Zip(Enumerable.Range(start, PreviewCount)))
        {
            block.Set(exp, _theme.LookOf(exp), hideText: true);
        }
    }

    public void SetInUse(bool isInUse)
    {
        btnSelect.Text = isInUse ? "IN USE" : "SELECT";
        btnSelect.Caption.Color = _theme.textColor;
        // A faded fill marks the theme in use; at 0 only the outline remains.
        btnSelectOutline.Color = _theme.outlineColor.Faded(isInUse ? 0.22f : 0);
        (EdgeColor, EdgeWidth) = isInUse ? (Palette.Go, 7) : (_theme.boardBorderColor, Metrics.EdgeWidth);
    }
}
