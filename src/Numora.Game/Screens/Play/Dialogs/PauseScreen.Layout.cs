/*
 * Lays out the pause card from top to bottom: switches, a row of tiles, then the ways on and out.
 * The controls are wired here to handlers in the rest of the class. Those whose state or
 * visibility changes after building are kept in fields, and the others are made in place.
 */
namespace Numora.Game.Screens;

public sealed partial class PauseScreen
{
    private const float Spacing = 16;
    /// <summary>
    /// Four tiles and the three gaps between them fill the card: an inner width of 848 would give
    /// (848 - 48) / 4 = 200.
    /// </summary>
    private const float TileWidth = (DialogCard.InnerWidth - 3 * Spacing) / 4;
    private const float HalfWidth = (DialogCard.InnerWidth - Spacing) / 2;

    /// <summary>
    /// A field initialiser can't refer to instance methods, so the three switch handlers have to
    /// stay static.
    /// </summary>
    private readonly Switch _sound = new(Icons.Sound, "Sound", onBtnSoundClick);
    private readonly Switch _music = new(Icons.Music, "Music", onBtnMusicClick);
    private readonly Switch btnVibration = new(Icons.Vibrate, "Vibration", onBtnVibrationClick);

    private KitButton btnShare = null!;
    private KitButton btnProfile = null!;

    protected override Node Build()
    {
        btnShare = Tile(Icons.Share, Palette.Diamond, "SHARE", onBtnShareClick);
        // Built like the other buttons, but OnOpen shows it to developer users only.
        btnProfile = Buttons.Quiet("Profile", onBtnProfileClick).WithIcon(Icons.User);
        return new DialogCard("PAUSED", onClose: OnBtnBack, spacing: 40)
        {
            new Column(Spacing) { _sound, _music, btnVibration },
            new Row(Spacing)
            {
                Tile(Icons.Palette, Palette.Magenta, "THEMES", onBtnThemesClick),
                Tile(Icons.Gear, Palette.Lilac, "SETTINGS", OnBtnSettingsClick),
                btnShare,
                Tile(Icons.Prohibit, Palette.Stop, "NO ADS", onBtnAdFreeClick),
            },
            new Column(Spacing + 8)
            {
                Buttons.Primary("Resume", OnBtnBack, DialogCard.InnerWidth).WithIcon(Icons.Play),
                new Row(Spacing)
                {
                    Buttons.Plain("Home", OnBtnHomeClick, HalfWidth).WithIcon(Icons.Home),
                    Buttons.Plain("Restart", onBtnRestartClick, HalfWidth).WithIcon(Icons.Restart),
                },
                btnProfile,
            },
        };
    }

    private static KitButton Tile(Sprite icon, SKColor color, string caption, Action onClick) =>
        Buttons.Tile(icon, color, caption, onClick, TileWidth, height: 172);
}
