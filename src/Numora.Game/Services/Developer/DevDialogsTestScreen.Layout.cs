/*
 * Lays out a developer's page of test buttons, whose handlers belong to the same class. Build puts
 * the wallet in the header, then adds a scrolling column of four captioned groups and a last row
 * of two wider buttons. The wallet and two of the buttons are kept in fields, and the properties
 * above Build find the coin label, the diamond picture and the wallet icon through them.
 */
namespace Numora.Game.Services;

public sealed partial class DevDialogsTestScreen
{
    private const float Spacing = 18;
    /// <summary>
    /// Widths are what remains after the gaps. On a page 1000 wide, a half is (1000 - 18) / 2 =
    /// 491, and two halves with one gap fill the 1000 again; a third gives up two gaps, (1000 - 36)
    /// / 3, about 321.
    /// </summary>
    private const float HalfWidth = (Metrics.PageWidth - Spacing) / 2;
    private const float ThirdWidth = (Metrics.PageWidth - 2 * Spacing) / 3;

    private readonly Wallet _wallet = new() { Anchor = Anchors.Right };
    /// <summary>
    /// Both buttons are null until Build has run, so code that uses them must wait for it.
    /// </summary>
    private KitButton _praiseStyle = null!;
    private KitButton _flight = null!;

    private Label coinsText => _wallet.Count;

    /// <summary>
    /// Takes the first picture in the Flight button's content, which is the icon added by WithIcon.
    /// First throws if there is no picture, so the button must keep its icon, and another picture
    /// placed ahead of it would be picked instead.
    /// </summary>
    private Node diamondSource => _flight.Content.OfType<Picture>().First();

    private Node diamondDest => _wallet.Icon;

    protected override Node Build()
    {
        var page = new PageFrame("TESTS", OnBtnBack);
        page.Header.Add(_wallet);
        _praiseStyle = Control("", onBtnAnimChnageClick, HalfWidth);
        // Built ahead of the column because the button is needed twice: as an entry in the second
        // group and as the holder of diamondSource.
        _flight = Control("Flight", OnBtnDiamondsAnim).WithIcon(Pictures.Diamond, SKColors.White, 44);
        KitButton deleteAll = Control("Delete Preferences", OnBtnDealeteAlPlayerPrefs, HalfWidth);
        deleteAll.Caption.Color = Palette.Stop;
        // In rows of three, the groups hold nine, six, six and five buttons, so the last grid has
        // one cell free.
        page.AddScrolling(new Column(spacing: 36)
        {
            Group(
                "PLAY",
                Control("New Block", OnBtnNextGoal),
                Control("Double Up", OnBtnMiniMilestone),
                Control("Block Window", OnBtnBlockElimination),
                Control("Start Block", OnBtnStarupScreen),
                Control("Rescue 100", OnBtnPowerupDestroyGameOver),
                Control("Rescue 50", onBtnGameEndHammer),
                Control("Game Over", OnBtnGameOver),
                Control("Loader", OnBtnloader),
                Control("Slow Loader", OnBtnloader_leaderboard)),
            Group(
                "REWARDS AND OFFERS",
                Control("Daily Reward", onBtnDR),
                Control("Daily Gift", OnBtnDailyGiftScreen),
                Control("New Card", OnBtnCardCollectionPopup),
                Control("Ad-Free Offer", OnBtnSpecialOfferAdfree),
                Control("Diamond Offer", OnBtnSpecialOfferDia),
                _flight),
            Group(
                "POP-UPS",
                Control("Rate Us", OnBtnRateUs),
                Control("Tell Friends", OnBtnShareWithFriends),
                Control("Sign In", OnBtnFBLogin),
                Control("Go Ad-Free", OnBtnAdfree),
                Control("Consent", OnBtnGDPR),
                Control("Share Card", onBtnFBShareClick)),
            Group(
                "ADS",
                Control("Ad Break", OnBtnAdBreak),
                Control("Table Day 80", OnBtnSetTble80),
                Control("Table Day 220", OnBtnSetTble220),
                Buttons.Plain("Banner Size", OnBtnAdaptiveBannerChange, ThirdWidth, Metrics.Target),
                Control("Banner Side", OnBtnBannerPosChange)),
            new Row(Spacing) { _praiseStyle, deleteAll },
        });
        return page;
    }

    /// <summary>
    /// Fixes the height at Metrics.Target and defaults to a third of the page, which is exactly one
    /// grid cell of Group. The HalfWidth buttons are wider than a cell and therefore go in a Row of
    /// their own.
    /// </summary>
    private static KitButton Control(string text, Action action, float width = ThirdWidth) =>
        DeveloperControls.Control(text, action, width, Metrics.Target);

    /// <summary>
    /// The cell size repeats the default button size of Control, so a change to either has to be
    /// made in both.
    /// </summary>
    private static Column Group(string caption, params KitButton[] controls) => new(spacing: 12)
    {
        Labels.Caption(caption),
        new Grid(columns: 3, new Vector2(ThirdWidth, Metrics.Target), Spacing) { Children = [.. controls] },
    };
}
