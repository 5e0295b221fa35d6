namespace Numora.Game.Board;

/// <summary>The picture of a block value, for screens and dialogs.</summary>
public sealed partial class BlockDummy : BlockView
{
    public BlockDummy(float side, int exp = BlockValue.LowestExp)
    {
        Size = new Vector2(side);
        Set(exp);
    }

    public void Set(int exp) => Set(exp, ThemeManager.GetBlockTheme(exp), hideText: false);

    /// <summary>Shows the value in a given look, which need not be of the current theme.</summary>
    public void Set(int exp, BlockTheme look, bool hideText)
    {
        ValueExp = exp;
        Wear(look);
        ShowLayers();
        HideGlyph();
        if (!hideText)
        {
            WriteValue();
            ShowGlyph();
        }
    }

    /// <summary>With <paramref name="hide"/> the picture is complete but transparent, ready to be faded in.</summary>
    public void Set(int exp, bool hide)
    {
        Set(exp);
        if (hide)
        {
            HideLayers();
            HideGlyph();
        }
    }
}
