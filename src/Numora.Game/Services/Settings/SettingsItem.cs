namespace Numora.Game.Services;

/// <summary>A row of the settings: an icon, a caption, and at the right a remark or an arrow.</summary>
public sealed class SettingsItem : KitButton
{
    public const float RowHeight = 120;

    private readonly Label _detail = new("", 38, Palette.Quiet) { Font = Fonts.Prose, Anchor = Anchors.Right, X = -36 };
    private readonly Picture _arrow = new(Icons.Next, 40, Palette.Quiet) { Anchor = Anchors.Right, X = -32 };

    public SettingsItem(Sprite icon, SKColor color, string caption, Action onClick)
        : base(new Vector2(Metrics.PageWidth, RowHeight), onClick, new Panel(Metrics.PageWidth, RowHeight))
    {
        Title = new Label(caption, 44, Palette.Text) { Anchor = Anchors.Left, X = 124, MaxWidth = 480 };
        Face.AddRange(new Picture(icon, icon.IsMask ? 56 : 50, color) { Anchor = Anchors.Left, X = 36 }, Title, _detail, _arrow);
    }

    /// <summary>What a row can stand for. A few kinds have no action, and so no row.</summary>
    public enum SettingsItemType
    {
        Music,
        Sound_Effects,
        Ads_Free,
        Restore_Purchases,
        Rate_Us,
        More_Games,
        Contact_Us,
        Like_FB,
        Follow_Insta,
        Follow_Twitter,
        View_Privacy_Policy,
        Request_Your_Data,
        Delete_Your_Data,
        Hide_Your_Data,
        Turn_Off_Consent,
        IAP_Coins,
        VideoAd,
        Vibration,
        Themes,
        GameReset,
        Terms,
        PlayHelp,
        ScoreHelp,
        PowerUpHelp,
    }

    public Label Title { get; }

    /// <summary>A price or an outcome, in place of the arrow.</summary>
    public string Detail
    {
        get => _detail.Text;
        set => (_detail.Text, _arrow.Active) = (value, value.Length == 0 && Interactable);
    }
}
