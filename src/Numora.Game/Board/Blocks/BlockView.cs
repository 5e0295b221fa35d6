namespace Numora.Game.Board;

/// <summary>The layers that show a block value, and the rules that dress them. They follow the node's size.</summary>
public abstract class BlockView : Node
{
    private const float FontShare = 0.5f;

    /// <summary>The number sits a little high, in the middle of the face above the lip.</summary>
    private const float GlyphLift = 0.022f;

    /// <summary>The text of each value, without and with rounded numbers set right: blocks show the same few again and again.</summary>
    private static readonly string?[][] ValueTexts =
        [new string?[BlockValue.InfinityExp + 1], new string?[BlockValue.InfinityExp + 1]];

    protected BlockView() => AddRange(bgImage, overlay1, overlay2, valueText, InfinityImg);

    public BlockLayer bgImage { get; } = new();

    public BlockLayer overlay1 { get; } = new();

    public BlockLayer overlay2 { get; } = new();

    public Label valueText { get; } = new("", 1) { Rich = true };

    public Picture InfinityImg { get; } = new(BlockArt.Infinity);

    public int ValueExp { get; protected set; } = BlockValue.LowestExp;

    /// <summary>2 to the power of <see cref="ValueExp"/>; 0 for a cleared block.</summary>
    public double Value => ValueExp == 0 ? 0 : Math.ScaleB(1, ValueExp);

    /// <summary>The look that was applied last.</summary>
    public BlockTheme blockTheme { get; private set; } = new();

    /// <summary>What carries the value: the number, or the infinity sign.</summary>
    public Graphic Glyph => IsInfinity ? InfinityImg : valueText;

    protected bool IsInfinity => ValueExp == BlockValue.InfinityExp;

    // Room for the parts that the look uses: a block's merge goes over them twice.
    private readonly (Graphic Part, SKColor Color)[] _usedParts = new (Graphic, SKColor)[4];

    /// <summary>The glyph and the layers that the look uses, each with its colour in that look.</summary>
    protected ReadOnlySpan<(Graphic Part, SKColor Color)> UsedParts()
    {
        int count = 0;
        _usedParts[count++] = (bgImage, blockTheme.bgColor);
        if (blockTheme.overlay1SpriteId >= 0)
        {
            _usedParts[count++] = (overlay1, blockTheme.overlay1Color);
        }

        if (blockTheme.overlay2SpriteId >= 0)
        {
            _usedParts[count++] = (overlay2, blockTheme.overlay2Color);
        }

        _usedParts[count++] = (Glyph, blockTheme.textColor);
        return _usedParts.AsSpan(0, count);
    }

    /// <summary>
    /// Has the block's layers rendered ahead for when it stands at each of <paramref name="worldScales"/>, so that an
    /// animation that brings it there does not stop to render them.
    /// </summary>
    public void RenderAhead(params ReadOnlySpan<float> worldScales)
    {
        foreach (float worldScale in worldScales)
        {
            bgImage.RenderAhead(worldScale);
            overlay1.RenderAhead(worldScale);
            overlay2.RenderAhead(worldScale);
        }
    }

    /// <summary>Has the layers of <paramref name="look"/> rendered ahead for when the block wears it at <paramref name="worldScale"/>.</summary>
    public void RenderAhead(BlockTheme look, float worldScale)
    {
        bgImage.RenderAhead(SpriteOf(look.bgSpriteId), look.bgColor, worldScale);
        overlay1.RenderAhead(SpriteOf(look.overlay1SpriteId), look.overlay1Color, worldScale);
        overlay2.RenderAhead(SpriteOf(look.overlay2SpriteId), look.overlay2Color, worldScale);

        static BlockSprite? SpriteOf(int id) => id >= 0 ? ThemeManager.blockSprites[id] : null;
    }

    public string getValueString() => IsInfinity ? "∞"
        : ValueTexts[Globals.blockNumberCorrection ? 1 : 0][ValueExp] ??= AbbreviationUtility.AbbreviateNumber(Value);

    public SKColor getBlockTextColor(bool zeroAlpha) => zeroAlpha ? blockTheme.textColor.WithAlpha(0) : blockTheme.textColor;

    /// <summary>Takes a look's sprites; the colours follow with the methods below.</summary>
    protected void Wear(BlockTheme look)
    {
        blockTheme = look;
        bgImage.UseSprite(look.bgSpriteId);
        overlay1.UseSprite(look.overlay1SpriteId);
        overlay2.UseSprite(look.overlay2SpriteId);
        valueText.ShadowColor = look.textColor == BlockPalette.DarkText ? 0x50ffffff : 0x38000000u;
    }

    protected void ShowLayers()
    {
        bgImage.Color = blockTheme.bgColor;
        (overlay1.Color, overlay2.Color) = (blockTheme.overlay1Color, blockTheme.overlay2Color);
    }

    protected void HideLayers()
    {
        bgImage.Color = blockTheme.bgColor.WithAlpha(0);
        overlay1.Color = overlay2.Color = SKColors.Transparent;
    }

    protected void WriteValue()
    {
        valueText.Text = getValueString();
        FitText();
    }

    protected void ShowGlyph()
    {
        HideGlyph();
        Glyph.Color = blockTheme.textColor;
    }

    protected void HideGlyph() => valueText.Color = InfinityImg.Color = getBlockTextColor(zeroAlpha: true);

    protected override void OnResized()
    {
        bgImage.Size = overlay1.Size = overlay2.Size = Size;
        InfinityImg.Size = BlockArt.Infinity.Size * (0.68f * Width / BlockArt.Infinity.Size.X);
        valueText.Y = InfinityImg.Y = Height * GlyphLift;
        valueText.FontSize = Width * FontShare;
        FitText();
    }

    // Long numbers may come closer to the edge, so that they stay readable.
    private void FitText() => valueText.MaxWidth = Width * (valueText.Text.Length <= 3 ? 0.74f : 0.82f);
}
