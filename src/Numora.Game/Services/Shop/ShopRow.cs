/*
 * Lays out one product row and fills it from a ListViewItemDesc. The constructor creates the nodes
 * once and assigns the fields inherited from ListviewItem; Fill then lets the base class do its
 * part and adds the ribbon, the play mark and the button's colour. ShopManager.Describe supplies
 * the values, and an empty text in them is what switches a part off or over.
 */
namespace Numora.Game.Services;

/// <summary>One product in the shop's list. A row without a price has a play mark on its button.</summary>
public sealed class ShopRow : ListviewItem
{
    private const float TextLeft = 244;
    private const float TextWidth = 430;

    private readonly Ribbon _ribbon = new("", Palette.Accent) { Anchor = Anchors.TopLeft, Position = new Vector2(24, 18) };
    private readonly Picture _playMark = new(Icons.Play, 54, Palette.Text);

    public ShopRow()
    {
        Size = new Vector2(Metrics.PageWidth, 196);
        leftImage = new Picture(Pictures.NoAds, 144) { Anchor = Anchors.Left, Position = new Vector2(32, -6) };
        // The 60 held back makes room for the picture beside the amount: 370 + 14 spacing + 40
        // picture = 424, within the 430 of TextWidth.
        leftText1 = new Label("", 60, Palette.Text) { MaxWidth = TextWidth - 60 };
        leftText2 = new Label("", 36, Palette.Quiet) { Font = Fonts.Prose, Anchor = Anchors.Left, MaxWidth = TextWidth };
        rightImage = new Picture(Pictures.Diamond, 40);
        notiText = new Label("", 28, Palette.Text) { MaxWidth = 40 };
        notiImage = Badges.Dot();
        notiImage.Add(notiText);

        BuyButton = Buttons.Primary("", ClickRightButton, width: 252, height: 120);
        (BuyButton.Anchor, BuyButton.X) = (Anchors.Right, -32);
        BuyButton.Content.Add(_playMark);
        BuyButton.Add(notiImage);

        var amount = new Row(spacing: 14) { Anchor = Anchors.Left, Children = [leftText1, rightImage] };
        var texts = new Column(spacing: 0) { Anchor = Anchors.Left, X = TextLeft, Children = [amount, leftText2] };
        AddRange(new Panel(Width, Height), leftImage, texts, BuyButton, _ribbon);
    }

    public KitButton BuyButton { get; }

    /// <summary>
    /// Sets each state both ways, so filling a row again leaves no ribbon or play mark from the
    /// previous product. The button's ground must be a Slab, or the cast throws.
    /// </summary>
    public override void Fill(ListViewItemDesc desc, Sprite? placeholder)
    {
        base.Fill(desc, placeholder);
        (_ribbon.Text, _ribbon.Color) = (desc.leftBannerText, desc.leftBannerColor);
        _ribbon.Active = desc.leftBannerText.Length > 0;
        (BuyButton.Text, _playMark.Active) = (desc.rightBtnText, desc.rightBtnText.Length == 0);
        ((Slab)BuyButton.Ground).Hue = desc.rightBtnColor;
    }
}
