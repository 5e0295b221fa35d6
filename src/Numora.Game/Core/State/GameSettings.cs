/*
 * Keeps the player's choices in memory. The switch methods also write theirs to the preferences as
 * 1 or 0, while assigning a property directly changes memory only.
 */
namespace Numora.Game.Core;

/// <summary>The player's settings, as <see cref="Utillites.loadSettings"/> reads them from the preferences.</summary>
public sealed class GameSettings
{
    public bool sounds { get; set; }

    public bool music { get; set; }

    public bool vibrate { get; set; }

    public int selectedThemeId { get; set; }

    public bool stars { get; set; }

    public void SwitchMusic(bool isOn)
    {
        Store(PrefKeys.Music, music = isOn);
        // Goes out after the assignment, so a handler that reads music finds the new value.
        EventBusManager.publishEvent(EvtType.MusicSettingChange);
    }

    public void SwitchSounds(bool isOn)
    {
        Store(PrefKeys.Sounds, sounds = isOn);
        // The ad manager takes a mute flag, the opposite of isOn.
        ApplovinManager.instance.setMuted(!isOn);
    }

    public void SwitchVibration(bool isOn) => Store(PrefKeys.Vibrate, vibrate = isOn);

    private static void Store(string key, bool isOn) => PreferenceStore.SetInt(key, isOn ? 1 : 0);
}
