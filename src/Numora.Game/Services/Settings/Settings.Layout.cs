/*
 * Builds the settings page as groups of rows and keeps hold of those that change later. Switches
 * are kept in fields and the other rows in a dictionary by type, through which the rest of the
 * class sets their titles and details. A tap on either kind calls onSettingsItemClick with the
 * row's type, and that picks the action.
 */
using static Numora.Game.Services.SettingsItem.SettingsItemType;
using ItemType = Numora.Game.Services.SettingsItem.SettingsItemType;

namespace Numora.Game.Services;

public sealed partial class Settings
{
    /// <summary>
    /// Filled by Item while Build runs. Looking up a type earlier, or one that has no entry, such
    /// as the three switches, throws a KeyNotFoundException.
    /// </summary>
    private readonly Dictionary<ItemType, SettingsItem> _items = [];
    private Switch _music = null!;
    private Switch _sounds = null!;
    private Switch _vibration = null!;
    /// <summary>
    /// Kept in a field because ShowPrivacyChoices shows or hides the whole group.
    /// </summary>
    private Column policyBtns = null!;
    private ScrollView _list = null!;

    protected override Node Build()
    {
        _music = SwitchFor(ItemType.Music, Icons.Music, "Music");
        _sounds = SwitchFor(Sound_Effects, Icons.Sound, "Sound Effects");
        _vibration = SwitchFor(Vibration, Icons.Vibrate, "Vibration");
        // The two empty captions are written by ShowPrivacyChoices, since their wording depends on
        // the profile.
        policyBtns = Group(
            "YOUR DATA",
            Item(Request_Your_Data, Icons.Download, Palette.Teal, Texts.PolicyContents.requestTitle),
            Item(Hide_Your_Data, Icons.EyeSlash, Palette.Teal, ""),
            Item(Turn_Off_Consent, Icons.Megaphone, Palette.Teal, ""),
            Item(Delete_Your_Data, Icons.Trash, Palette.Stop, Texts.PolicyContents.deleteTitle));

        var page = new PageFrame("SETTINGS", OnBtnBack);
        // The diamond row also starts without a caption, which ShowPrices fills with the pack's
        // amount. The list is kept so that OnOpen can scroll back to the top.
        _list = page.AddScrolling(new Column(spacing: 44)
        {
            Group("SOUND", _music, _sounds, _vibration),
            Group(
                "GAME",
                Item(PlayHelp, Icons.Question, Palette.Blue, "How to Play"),
                Item(ScoreHelp, Icons.Trophy, Palette.Gold, "Scoring"),
                Item(PowerUpHelp, Icons.Hammer, Palette.Orange, "Power-ups"),
                Item(GameReset, Icons.Restart, Palette.Stop, "Reset Game")),
            Group(
                "PURCHASES",
                Item(Ads_Free, Icons.Prohibit, Palette.Stop, "Remove Ads"),
                Item(IAP_Coins, Pictures.Diamond, SKColors.White, ""),
                Item(Restore_Purchases, Icons.Shop, Palette.Go, StoreTexts.RestoreTitle)),
            Group(
                "STAY IN TOUCH",
                Item(Rate_Us, Icons.Star, Palette.Gold, "Rate Us"),
                Item(Contact_Us, Icons.Mail, Palette.Go, "Contact Us"),
                Item(Like_FB, Icons.FacebookLogo, Palette.Indigo, "Like on Facebook"),
                Item(Follow_Insta, Icons.InstagramLogo, Palette.Pink, "Follow on Instagram"),
                Item(Follow_Twitter, Icons.TwitterLogo, Palette.Blue, "Follow on Twitter")),
            policyBtns,
            Group(
                "LEGAL",
                Item(View_Privacy_Policy, Icons.Shield, Palette.Lilac, "Privacy Policy"),
                Item(Terms, Icons.FileText, Palette.Lilac, "Terms of Service")),
            Labels.Quiet($"Version {Globals.AppVersion}"),
        });
        return page;
    }

    private static Column Group(string heading, params Node[] rows)
    {
        Label caption = Labels.Caption(heading);
        (caption.FontSize, caption.Anchor, caption.X) = (32, Anchors.Left, 12);
        return new Column(spacing: 14) { Children = [caption, .. rows] };
    }

    /// <summary>
    /// The callback's argument is dropped, because the toggle methods read IsOn from the switch
    /// itself. IsOn must therefore hold the new state by the time the callback runs.
    /// </summary>
    private Switch SwitchFor(ItemType type, Sprite icon, string caption) =>
        new(icon, caption, _ => onSettingsItemClick(type), Metrics.PageWidth, SettingsItem.RowHeight);

    /// <summary>
    /// A second row of the same type would replace the first in the dictionary while both stayed on
    /// the page, so only the later one would still be updated.
    /// </summary>
    private SettingsItem Item(ItemType type, Sprite icon, SKColor color, string caption) =>
        _items[type] = new SettingsItem(icon, color, caption, () => onSettingsItemClick(type));
}
