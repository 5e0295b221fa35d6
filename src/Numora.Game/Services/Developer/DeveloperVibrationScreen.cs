/*
 * Tries out haptic patterns picked from a dropdown. Test plays the picked pattern without keeping
 * it, while Select writes it to `UIGlobals.hapticType`, which `OnOpen` reads back to preset the
 * dropdown and the label.
 */
namespace Numora.Game.Services;

/// <summary>Lets a developer feel each kind of haptic tap, and choose one for the rest of the run.</summary>
public sealed class DeveloperVibrationScreen : GameScreen<DeveloperVibrationScreenData>
{
    private const float ButtonWidth = 384;

    private readonly Label vibTypeText = Labels.Strong("", 56, Palette.Lilac);
    private readonly KitDropdown vibTypeDropdown = new(Enum.GetNames<HapticPattern>(), DialogCard.InnerWidth);

    /// <summary>
    /// Casts the dropdown's index straight to the enum. This holds only while the members of
    /// `HapticPattern` are numbered from 0 without gaps, so that index 2 is the member with value
    /// 2.
    /// </summary>
    private HapticPattern Chosen => (HapticPattern)vibTypeDropdown.Value;

    protected override Node Build() => new DialogCard("VIBRATION", OnBtnBack)
    {
        Badges.Emblem(Icons.Vibrate, Palette.Lilac),
        vibTypeText,
        vibTypeDropdown,
        new Row { Buttons.Plain("Test", onBtnTestClick, ButtonWidth), Buttons.Primary("Select", onBtnSelectClick, ButtonWidth, 120) },
    };

    protected override void OnOpen() =>
        (vibTypeDropdown.Value, vibTypeText.Text) = ((int)UIGlobals.hapticType, UIGlobals.hapticType.ToString());

    private void onBtnTestClick()
    {
        Log.Info("Selected Item = " + vibTypeDropdown.Value.ToText());
        PlatformServices.Haptics.Play(Chosen);
    }

    /// <summary>
    /// The label shows the selected pattern, not the one merely highlighted, so it changes here and
    /// not on Test.
    /// </summary>
    private void onBtnSelectClick() => (UIGlobals.hapticType, vibTypeText.Text) = (Chosen, Chosen.ToString());
}
