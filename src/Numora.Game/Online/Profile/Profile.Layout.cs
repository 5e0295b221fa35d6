/*
 * Builds the node tree of the profile page. Field initialisers make the nodes that stand alone,
 * the constructor makes those that need this instance's handlers or other fields, and Build
 * arranges them all in a page frame. The nodes stay in fields because loading a player later
 * changes their text, sprites and Active flags without building the page again. Build must have
 * run before the profile opens, since only then does the scroll view exist.
 */
namespace Numora.Game.Online;

public sealed partial class Profile
{
    private const float PictureSide = 248;
    private const float AccountButtonHeight = 124;

    private readonly PlayerPicture profileImage = new(PictureSide, storesAsJpeg: true);
    /// <summary>
    /// This flag and the one below start with the fallback and change together in updateFlagUI.
    /// </summary>
    private readonly Picture _badgeFlag = new(Flags.Fallback, 76);
    private readonly Picture _rankFlag = new(Flags.Fallback, 96);
    private readonly Label _name = new("", 60, Palette.Text) { Ellipsis = true, MaxWidth = 820 };
    private readonly Picture pencilImage = new(Icons.Pencil, 48, Palette.Lilac);
    private readonly Label bestScoreText = Labels.Number("", 76, maxWidth: 520);
    private readonly Label syncProgressText = Labels.Strong("", 42);
    private readonly Box _syncedMark = Badges.Tick(48);
    private readonly BlocksCollectedGrid _blocks = [];
    private readonly GiftManager giftManager = [];
    private readonly Column syncSection = new(spacing: 20);
    private readonly RankTile _globalRank;
    private readonly RankTile _countryRank;
    private readonly KitButton _pictureButton;
    private readonly KitButton _nameButton;
    private readonly KitButton btnFbLogIn;
    private readonly KitButton btnFbLogOut;
    private readonly KitButton btnAppleLogIn;
    private readonly KitButton btnAppleLogOut;
    private readonly KitButton devMainBtn;
    private readonly DeveloperPanel devPanel;
    /// <summary>
    /// Null until Build assigns it; OnOpen and initAnim use it without a check.
    /// </summary>
    private ScrollView _scroll = null!;

    public Profile()
    {
        _globalRank = new RankTile(LeaderBoardTypes.GLOBAL, "Global Rank", new Picture(Icons.Globe, 112, Palette.Diamond));
        // The tile shows the very Picture held in _rankFlag, so a new sprite set on the field
        // appears inside the tile.
        _countryRank = new RankTile(LeaderBoardTypes.COUNTRY, "Country Rank", _rankFlag);
        // The picture and the name open the same selection screen. loadUserProfile turns off
        // pointer input on both when the name may not be changed.
        _pictureButton = new KitButton(new Vector2(PictureSide), onBtnNameChangeClick, profileImage, PictureSide / 2);
        _nameButton = new KitButton(new Vector2(Metrics.PageWidth, Metrics.Target), onBtnNameChangeClick);
        btnFbLogIn = Buttons
            .Bright("Sign in with Facebook", onBtnFbLoginClick, Palette.Social, Metrics.PageWidth, AccountButtonHeight)
            .WithIcon(Icons.SignIn);
        btnFbLogOut = AccountButton("Sign out of Facebook", Icons.SignOut, onBtnFbLogoutClick);
        btnAppleLogIn = AccountButton("Sign in with Apple", Icons.SignIn, onBtnAppleLoginClick);
        btnAppleLogOut = AccountButton("Sign out of Apple", Icons.SignOut, onBtnAppleLogoutClick);
        devMainBtn = Buttons.Icon(Icons.Code, onBtnShowDev, color: Palette.Lilac);
        // Dismissing the panel goes through OnBtnBack, which hides only the panel while it is
        // active; closeProfile closes the whole profile.
        devPanel = new DeveloperPanel(onDismiss: OnBtnBack, closeProfile: Close);
    }

    protected override Node Build()
    {
        // The developer panel is a child of the page frame, not of the scrolled column, so it does
        // not move with the content.
        var page = new PageFrame(Texts.ProfileTexts.title, OnBtnBack) { devPanel };
        page.Header.Add(new Row(spacing: 16) { Anchor = Anchors.Right, Children = [giftManager, devMainBtn] });
        _nameButton.Content.AddRange(_name, pencilImage);
        // All four account buttons are added here, though they are never all wanted at once;
        // updateSyncBtnUI activates the ones that fit the account.
        syncSection.AddRange(
            new Gap(0, 0),
            new Row(spacing: 16) { _syncedMark, syncProgressText },
            btnFbLogIn,
            btnFbLogOut,
            btnAppleLogIn,
            btnAppleLogOut);
        _scroll = page.AddScrolling(new Column
        {
            new Column(spacing: 4) { BuildPortrait(), _nameButton },
            BuildBestScore(),
            new Row { _globalRank, _countryRank },
            syncSection,
            new Gap(0, 0),
            Labels.Caption("BLOCKS COLLECTED"),
            _blocks,
        });
        return page;
    }

    private static KitButton AccountButton(string text, Sprite icon, Action onClick) =>
        Buttons.Plain(text, onClick, Metrics.PageWidth, AccountButtonHeight).WithIcon(icon);

    private Box BuildPortrait() => new()
    {
        Size = new Vector2(PictureSide + 36),
        Radius = PictureSide,
        Color = Palette.Page,
        EdgeColor = Palette.Accent,
        EdgeWidth = 8,
        Children =
        [
            _pictureButton,
            new Box
            {
                Size = new Vector2(92),
                Radius = 46,
                Color = Palette.Page,
                Anchor = Anchors.BottomRight,
                Children = [_badgeFlag],
            },
        ],
    };

    /// <summary>
    /// The score label is a field because populateProfile rewrites its text, so its place and
    /// colour are set here, just before it joins the panel. Anchored right with X at -44, it keeps
    /// 44 units clear of the panel's edge.
    /// </summary>
    private Panel BuildBestScore()
    {
        (bestScoreText.Anchor, bestScoreText.X, bestScoreText.Color) = (Anchors.Right, -44, Palette.Gold);
        return new Panel(Metrics.PageWidth, 156)
        {
            new Picture(Icons.Crown, 96, Palette.Gold) { Anchor = Anchors.Left, X = 40 },
            new Label("Best Score", 46, Palette.Text) { Anchor = Anchors.Left, X = 156 },
            bestScoreText,
        };
    }
}
