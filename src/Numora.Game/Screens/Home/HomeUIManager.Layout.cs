/*
 * Builds the home screen's node tree and places it around the banner ad. Build runs from the
 * constructor, creates or binds the buttons and sorts them into _middle, _header and _footer.
 * After that setScreenForBannerAd moves just these three groups, so the tiles keep their places
 * relative to one another. The controls kept in fields are those that other code in the class
 * fills, hides or moves later.
 */
namespace Numora.Game.Screens;

public sealed partial class HomeUIManager
{
    private const float HeaderMargin = 46;
    private const float FooterMargin = 44;
    /// <summary>
    /// Y grows upwards from the middle, so the block sits above the centre and the video button
    /// below it.
    /// </summary>
    private const float BlockY = 240;
    private const float VideoY = -474;

    /// <summary>How far the side tiles are from the middle.</summary>
    private const float SideX = 408;

    private static readonly Vector2 SideTileSize = new(168, 180);

    private readonly Wallet _wallet = new(Click) { Anchor = Anchors.Left };
    private readonly BlockDummy maxBlock = new(290);
    private readonly Label bestScore = Labels.Number("", 52, maxWidth: 290);
    private readonly Box dailyQuestNoti = Badges.Dot();
    /// <summary>
    /// Takes the slot left of the video button, but OnStart moves it to the daily reward's place
    /// when that feature is off.
    /// </summary>
    private readonly SpecialOfferButton specialOfferBtn = new(SideTileSize) { Position = new Vector2(-SideX, VideoY) };
    private readonly KitButton btnVideo = Buttons.Plain("", Click, width: 400, height: 104);
    /// <summary>
    /// Side tiles sit 112 above and below BlockY, at 352 and 128; with a height of 180 that leaves
    /// a gap of 44 between them.
    /// </summary>
    private readonly KitButton dailyReward = SideTile(Icons.Calendar, Palette.Go, "DAILY", -SideX, BlockY + 112);
    private readonly KitButton dailyQuest = SideTile(Icons.Target, Palette.Orange, "QUESTS", SideX, BlockY + 112);

    /// <summary>
    /// The height of 116 also sets the size of the profile and settings buttons.
    /// </summary>
    private readonly Node _header = new() { Size = new Vector2(Metrics.PageWidth, 116), Anchor = Anchors.Top };
    private readonly Node _middle = new();
    private readonly Row _footer = new() { Anchor = Anchors.Bottom };

    private static void Click() => SoundController.instance.playClickEffects();

    private static KitButton SideTile(Sprite icon, SKColor color, string caption, float x, float y) =>
        At(x, y, Buttons.Tile(icon, color, caption, Click, SideTileSize.X, SideTileSize.Y));

    /// <summary>
    /// Returns the node under its own type, so that a placed KitButton can go straight into Bind.
    /// </summary>
    private static T At<T>(float x, float y, T node) where T : Node
    {
        node.Position = new Vector2(x, y);
        return node;
    }

    /// <summary>Gives a button its work, which follows its click sound.</summary>
    private static KitButton Bind(KitButton button, Action handler)
    {
        // Handlers run in the order they were added, so a button must have its click sound before
        // it comes here.
        button.Clicked += handler;
        return button;
    }

    private void Build()
    {
        KitButton profile = Bind(Buttons.Icon(Icons.User, Click, _header.Height), onBtnProfileClick);
        KitButton settings = Bind(Buttons.Icon(Icons.Gear, Click, _header.Height), onBtnSettingsClick);
        _header.AddRange(
            Bind(_wallet, onBtnShopIconClick), new Row(spacing: 20) { Anchor = Anchors.Right, Children = [profile, settings] });

        KitButton best = Buttons.Plain("", Click, width: 420, height: 100).WithIcon(Icons.Crown, Palette.Gold, 56);
        best.Content.Add(bestScore);
        KitButton play = Buttons.Primary("PLAY", OnBtnPlayClick, width: 700, height: 190).WithIcon(Icons.Play, size: 72);
        btnVideo.WithIcon(Icons.Video, Palette.Lilac).WithIcon(Pictures.Diamond, size: 44, after: true);
        dailyQuest.Face.Add(dailyQuestNoti);
        // This button passes null to its base constructor where others are given Click, so the
        // sound is added here, ahead of the handler that Bind adds below.
        specialOfferBtn.Clicked += Click;
        _middle.AddRange(
            At(0, BlockY, Celebration.Spotlight(maxBlock, height: 380)),
            At(0, 610, new Logo()),
            Bind(dailyReward, OnBtnDailyDRClick),
            Bind(SideTile(Icons.Gift, Palette.Pink, "GIFT", -SideX, BlockY - 112), OnBtnDailyGiftClick),
            Bind(dailyQuest, OnBtnQuestClick),
            Bind(SideTile(Icons.Wheel, Palette.Yellow, "WHEEL", SideX, BlockY - 112), OnBtnWheelClick),
            Bind(At(0, -20, best), onBtnLeaderboardBestScoreClick),
            At(0, -240, play),
            Bind(specialOfferBtn, onBtnSpecialOfferClick),
            Bind(At(0, VideoY, btnVideo), onBtnVideoAdClick),
            Bind(SideTile(Icons.Prohibit, Palette.Stop, "NO ADS", SideX, VideoY), onBtnAdFreeClick));
        maxBlock.MoveYTo(14, 1.8f, Ease.InOutSine).PingPong().Ambient();

        _footer.AddRange(
            Bind(Buttons.Tile(Icons.Shop, Palette.Diamond, "SHOP", Click), onBtnShopIconClick),
            Bind(Buttons.Tile(Icons.Trophy, Palette.Gold, "RANKS", Click), onBtnLeaderboardIconClick),
            Bind(Buttons.Tile(Icons.Palette, Palette.Magenta, "THEMES", Click), onBtnThemesClick),
            Bind(Buttons.Tile(Icons.Cards, Palette.Orange, "CARDS", Click), OnBtnCardCollectionClick));
        AddRange(_middle, _header, _footer);
    }

    /// <summary>Keeps everything clear of the banner, and uses its room once the player is rid of it.</summary>
    private void setScreenForBannerAd(bool isTop)
    {
        // A banner at the top pushes the header down by 150, or by 165 on screens with an aspect
        // ratio above 1.9.
        float drop = !isTop ? 0 : Screen.AspectRatio > 1.9f ? 165 : 150;
        _header.Y = -HeaderMargin - drop;
        _footer.Y = FooterMargin + Metrics.BannerBelow;
        // Splits the difference between the room taken below and above. With no top banner and
        // BannerBelow equal to BannerHeight the result is 0; with BannerBelow at 0 and a height of
        // 100 the middle moves down by 50.
        _middle.Y = (Metrics.BannerBelow - Metrics.BannerHeight - drop) / 2;
    }
}
