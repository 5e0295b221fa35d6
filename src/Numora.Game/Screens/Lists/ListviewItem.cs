namespace Numora.Game.Screens;

/// <summary>
/// One row of a list. A subclass builds the look and names the elements that it has; only those are filled.
/// Its buttons call <see cref="ClickLeftImage"/> and <see cref="ClickRightButton"/>.
/// </summary>
public abstract partial class ListviewItem : Node
{
    private readonly PictureLoader _firstLoader;
    private readonly PictureLoader _secondLoader;

    protected ListviewItem()
    {
        _firstLoader = new PictureLoader(picture => leftImage?.Sprite = Avatars.Round(picture));
        _secondLoader = new PictureLoader(picture => leftImage2?.Sprite = Avatars.Round(picture));
    }

    /// <summary>What the row shows.</summary>
    public ListViewItemDesc Desc { get; private set; } = new();

    public string hiddenField1 => Desc.hiddenField1;

    public Picture? backgroundImage { get; protected init; }

    public Picture? leftBannerImage { get; protected init; }

    public Label? leftBannerText { get; protected init; }

    public Picture? leftImage { get; protected init; }

    public Picture? leftImage2 { get; protected init; }

    public Picture? rightImage { get; protected init; }

    public Graphic? leftImageMask { get; protected init; }

    public Label? indexText { get; protected init; }

    public Label? leftText1 { get; protected init; }

    public Label? leftText2 { get; protected init; }

    public Label? rightText1 { get; protected init; }

    public Label? rightBtnText { get; protected init; }

    public Picture? rightBtnImage { get; protected init; }

    public Node? notiImage { get; protected init; }

    public Label? notiText { get; protected init; }

    /// <param name="desc">The entry to show.</param>
    /// <param name="placeholder">Stands in for a left picture that is missing or still on its way.</param>
    public virtual void Fill(ListViewItemDesc desc, Sprite? placeholder)
    {
        Desc = desc;
        ShowTexts(desc);
        backgroundImage?.Sprite = desc.backgroundSprite ?? backgroundImage.Sprite;
        rightImage?.Sprite = desc.rightImage1Sprite ?? rightImage.Sprite;

        getLeftImage1(placeholder);
        getLeftImage2(placeholder);
        leftImageMask?.Active = desc.leftImageMaskStatus;

        rightBtnImage?.Color = desc.rightBtnColor;
        rightBtnImage?.Sprite = desc.rightBtnSprite ?? rightBtnImage.Sprite;

        leftBannerImage?.Active = desc.leftBannerSprite is not null;
        leftBannerImage?.Sprite = desc.leftBannerSprite;
        leftBannerImage?.Color = desc.leftBannerColor;
        notiImage?.Active = desc.notiImageStatus;
    }

    /// <summary>
    /// Lays out the texts of <paramref name="desc"/> on a row that waits, out of sight, for the batch that fills it: that
    /// frame then finds them laid out and ready to draw.
    /// </summary>
    public void LayOutAhead(ListViewItemDesc desc)
    {
        ShowTexts(desc);
        foreach (Label? label in (ReadOnlySpan<Label?>)[indexText, leftText1, leftText2, rightText1, rightBtnText, leftBannerText, notiText])
        {
            label?.Prepare();
        }
    }

    /// <summary>Puts the texts of <paramref name="desc"/> on the row's labels.</summary>
    protected virtual void ShowTexts(ListViewItemDesc desc)
    {
        indexText?.Text = desc.rowIndex;
        leftText1?.Text = desc.leftText1;
        leftText2?.Text = desc.leftText2;
        rightText1?.Text = desc.rightText1;
        rightBtnText?.Text = desc.rightBtnText;
        leftBannerText?.Text = desc.leftBannerText;
        notiText?.Text = desc.notiText;
    }

    protected void ClickLeftImage() => Closest<ListViewManager>()?.RaiseLeftImageClick(this);

    protected void ClickRightButton() => Closest<ListViewManager>()?.RaiseRightBtnClick(this);

    protected override void OnDestroyed()
    {
        _firstLoader.Cancel();
        _secondLoader.Cancel();
    }

    private void getLeftImage1(Sprite? placeholder) =>
        ShowPicture(leftImage, _firstLoader, Desc.leftImage1Url, Desc.leftImage1Sprite, placeholder);

    private void getLeftImage2(Sprite? placeholder) =>
        ShowPicture(leftImage2, _secondLoader, Desc.leftImage2Url, Desc.leftImage2Sprite, placeholder);

    private static void ShowPicture(Picture? view, PictureLoader loader, string address, Sprite? sprite, Sprite? placeholder)
    {
        if (view is not null)
        {
            view.Sprite = address.Length == 0 && sprite is not null ? sprite : placeholder;
            loader.Load(address);
        }
    }
}
