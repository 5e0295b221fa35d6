/*
 * Builds the fixed controls around the board: score, wallet and menu at the top, pause, power-ups
 * and shop at the bottom. Build makes the two strips first, then the parts that refer to them, and
 * last shifts everything for tall screens and banner ads. ApplyTheme recolours the finished
 * controls, so it needs Build to have run. ShowControls switches the strips on and off for play.
 */
namespace Numora.Game.Screens;

public sealed partial class GameUIManager
{
    private const float TallScreenRatio = 2.1f;
    private const float TopRowY = -22;
    private const float StripWidth = 900;
    private const float StripSpacing = 14;
    private const float OutlineStrength = 0.14f;

    /// <summary>The strip keeps its wide buttons, and the board's margins, up to this many power-ups.</summary>
    private const int MostWidePowerUps = 2;

    private readonly Node topBanner = new() { Size = new Vector2(Metrics.PageWidth, GameLayout.DisplayHeight) };
    private readonly Node bottomStrip = new() { Position = GameLayout.ButtonStripCentre, Active = false };
    private readonly Row _powerUpRow = new(StripSpacing);
    private readonly Label scoreText = Labels.Number("", 84, maxWidth: 500);
    private readonly Label crownText = Labels.Number("", 46, maxWidth: 196);
    /// <summary>
    /// Covers the whole screen in the theme's background colour; Build adds it last, over the other
    /// parts.
    /// </summary>
    private readonly Box gameStartImage = new() { Size = Screen.Size };
    private readonly Particles newBlockCelebration = Celebration.Confetti();
    private readonly GoodJobAnim goodJobAnim = new();

    private Wallet _wallet = null!;
    private KitButton _menuButton = null!;
    private KitButton videoAdBtn = null!;
    private DropMenu _menu = null!;
    private FlyingDiamond movingStar = null!;

    /// <summary>
    /// Comes from the wallet, which is null until BuildTopBanner has run; the same holds for
    /// coinImage.
    /// </summary>
    public Label coinText => _wallet.Count;

    /// <summary>The wallet's diamond, where flying diamonds land.</summary>
    public Picture coinImage => _wallet.Icon;

    public void ApplyTheme(Theme theme)
    {
        gameStartImage.Color = theme.gameBgColor;
        scoreText.Color = theme.textColor;
        // Walks down both strips, so a button added to either is themed without being listed here.
        // The drop menu lies outside them and keeps its own colours.
        foreach (KitButton button in topBanner.Descendants().Concat(bottomStrip.Descendants()).OfType<KitButton>())
        {
            // A button in the strips needs a Box, or something derived from it, as its ground;
            // anything else makes this cast throw.
            var ground = (Box)button.Ground;
            ground.Color = theme.buttonBgColor;
            // The edge is the button's own colour moved 14% towards the outline colour, so it
            // stays faint in any theme.
            ground.EdgeColor = theme.buttonBgColor.Mix(theme.outlineColor, OutlineStrength);
            foreach (Graphic ink in button.Descendants().OfType<Graphic>().Where(IsInk))
            {
                ink.Color = theme.textColor;
            }
        }

        // Coloured icons keep their colour in every theme.
        static bool IsInk(Graphic part) => part is Label
            || (part is Picture { Sprite: var icon } && (icon == Icons.Pause || icon == Icons.Shop || icon == Icons.Menu));
    }

    private void Build()
    {
        Size = Screen.Size;
        BuildTopBanner();
        BuildBottomStrip();
        // Needs the wallet from BuildTopBanner, as the menu below needs _menuButton, so the strips
        // have to be built first.
        movingStar = new FlyingDiamond(coinImage, updateUserCoins);
        _menu = new DropMenu(_menuButton, onBtnDropMenuClick,
        [
            new(Icons.Gift, Palette.Pink, "Daily gift", onBtnDRClick),
            new(Icons.Palette, Palette.Magenta, "Themes", onBtnThemesClick),
            new(Icons.Trophy, Palette.Gold, "Leaderboard", onBtnLeaderboardClick),
            new(Icons.User, Palette.Diamond, "Profile", onBtnProfileClick),
            new(Icons.Gear, Palette.Lilac, "Settings", onBtnSettingsClick),
        ]);
        // Later parts lie over earlier ones: the menu dims both strips, and the start image covers
        // them all.
        AddRange(topBanner, bottomStrip, goodJobAnim, movingStar, newBlockCelebration, _menu, gameStartImage);
        newBlockCelebration.Reserve(ConfettiCount);
        // This and the next call shift positions by fixed amounts instead of setting them, so they
        // have to follow the building and run only once, or the shifts would add up.
        setScreensLayout();
        setScreenForBannerAd();
    }

    private void BuildTopBanner()
    {
        topBanner.Anchor = Anchors.Top;
        _wallet = new Wallet(onBtnShopDiaClick) { Anchor = Anchors.TopLeft, Y = TopRowY };

        KitButton best = Buttons.Plain("", onBtnLeaderboardClick, 296, Metrics.Target).WithIcon(Icons.Crown, Palette.Gold, 52);
        best.Content.Add(crownText);
        (best.Anchor, best.Position) = (Anchors.TopRight, new Vector2(-Metrics.Target - StripSpacing, TopRowY));

        _menuButton = Buttons.Icon(Icons.Menu, onBtnDropMenuClick, Metrics.Target);
        (_menuButton.Anchor, _menuButton.Y) = (Anchors.TopRight, TopRowY);

        // The pill is slimmer than its target, to fit between the wallet and the board.
        videoAdBtn = new KitButton(new Vector2(228, Metrics.Target), onBtnVideoAdClick, new Panel(228, 76) { Radius = 28 })
        {
            Anchor = Anchors.TopLeft,
            Y = TopRowY - Metrics.Target - 4,
            Active = false,
            Caption = { FontSize = 36 },
        }.WithIcon(Icons.Video, Palette.Accent, 44).WithIcon(Pictures.Diamond, size: 32, after: true);

        scoreText.Y = -66;
        topBanner.AddRange(_wallet, best, _menuButton, videoAdBtn, scoreText);
        PrepareScoreLetters();
    }

    private void BuildBottomStrip()
    {
        // Only available power-ups count towards the width, though the loop below makes a button
        // for each entry.
        int count = PowerUpOrder.Count(look => look.IsAvailable);
        bool isWide = count <= MostWidePowerUps;
        bottomStrip.Size = new Vector2(isWide ? StripWidth : Metrics.PageWidth, PowerUpButton.Side);

        // Leaves room for n buttons and n + 1 gaps between pause and shop. With a strip of 900 and
        // a side of 120, 900 - 240 - 14 = 646; two buttons get 646 / 2 - 14 = 309 each, and 618
        // plus three gaps of 14 fills the 660 between them.
        float room = bottomStrip.Width - 2 * PowerUpButton.Side - StripSpacing;
        // Max keeps the divisor at one when no power-up is available, and Min stops a few buttons
        // from growing too wide.
        float width = Math.Min(room / Math.Max(count, 1) - StripSpacing, PowerUpButton.WidestWidth);
        foreach (PowerUpLook look in PowerUpOrder)
        {
            // Each button starts hidden, available or not, so _powerUps can be looked up by the
            // code of any entry in PowerUpOrder.
            var button = new PowerUpButton(look, width, () => OnPowerUpPressed(look.Code)) { Active = false };
            _powerUps[look.Code] = _powerUpRow.Add(button);
        }

        KitButton pause = Buttons.Icon(Icons.Pause, onBtnPauseClick, PowerUpButton.Side);
        KitButton shop = Buttons.Icon(Icons.Shop, onBtnShopIconClick, PowerUpButton.Side);
        (pause.Anchor, shop.Anchor) = (Anchors.Left, Anchors.Right);
        bottomStrip.AddRange(pause, _powerUpRow, shop);
    }

    /// <summary>A tall screen has room to move the controls away from its edges.</summary>
    private void setScreensLayout()
    {
        if (Screen.AspectRatio >= TallScreenRatio)
        {
            // Y grows upwards, so the strip rises while the banner sinks. The score is a child of
            // the banner and moves 5 + 47 = 52 in all, the same as the preview of the next block,
            // so the distance between them stays.
            bottomStrip.Y += 15;
            topBanner.Y -= 5;
            scoreText.Y -= 47;
            _board.newBlockPreview.Y -= 52;
        }
    }

    /// <summary>Under a top banner the whole scene moves down into the room that a bottom banner would have taken.</summary>
    private void setScreenForBannerAd()
    {
        // These four move by the same amount, which keeps their spacing; the score and the buttons
        // follow as children of the strips.
        foreach (Node part in new[] { topBanner, bottomStrip, _board.gameBoardRect, _board.newBlockPreview })
        {
            part.Y -= Metrics.BannerAbove;
        }
    }

    private void ShowControls(bool shown)
    {
        // The bottom strip disappears altogether, while the top banner stays in view and merely
        // stops taking presses.
        bottomStrip.Active = shown;
        topBanner.IgnoresPointer = !shown;
    }
}
