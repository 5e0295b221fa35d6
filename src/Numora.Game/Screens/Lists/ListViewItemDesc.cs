namespace Numora.Game.Screens;

/// <summary>What one row of a <see cref="ListViewManager"/> shows.</summary>
public sealed record ListViewItemDesc
{
    public string rowIndex { get; set; } = "";

    public string leftImage1Url { get; set; } = "";

    public string leftImage2Url { get; set; } = "";

    public string leftText1 { get; set; } = "";

    public string leftText2 { get; set; } = "";

    public string rightText1 { get; set; } = "";

    public string notiText { get; set; } = "";

    public Sprite? rightImage1Sprite { get; set; }

    /// <summary>Counts only without a <see cref="leftImage1Url"/>.</summary>
    public Sprite? leftImage1Sprite { get; set; }

    /// <summary>Counts only without a <see cref="leftImage2Url"/>.</summary>
    public Sprite? leftImage2Sprite { get; set; }

    public string rightBtnText { get; set; } = "Button";

    public SKColor rightBtnColor { get; set; } = Palette.Go;

    public Sprite? rightBtnSprite { get; set; }

    public Sprite? backgroundSprite { get; set; }

    /// <summary>The ribbon over the left side; without one the ribbon is hidden.</summary>
    public Sprite? leftBannerSprite { get; set; }

    public SKColor leftBannerColor { get; set; } = new(151, 92, 182);

    public string leftBannerText { get; set; } = "";

    public bool leftImageMaskStatus { get; set; }

    public bool notiImageStatus { get; set; }

    /// <summary>The row's identifier, which is passed with its clicks.</summary>
    public string hiddenField1 { get; set; } = "";

    /// <summary>A second identifier, for the filling screen's own use.</summary>
    public string hiddenField2 { get; set; } = "";
}
