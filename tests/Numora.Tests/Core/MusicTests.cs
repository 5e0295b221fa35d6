/*
 * Checks when the music source plays by changing the scene and the setting in turn. The steps
 * build on each other: music is switched on at home, where it stays silent, and starts on entering
 * play.
 */
namespace Numora.Tests.CoreTests;

public sealed class MusicTests
{
    [Fact]
    public void MusicPlaysOnlyInTheGameSceneWhileItIsSwitchedOn()
    {
        using TestGame game = TestGame.AtHome();
        Assert.False(PlaysAfter(() => SwitchMusic(true)));
        Assert.True(PlaysAfter(() => game.EnterPlay()));
        Assert.False(PlaysAfter(() => SwitchMusic(false)));
        Assert.True(PlaysAfter(() => SwitchMusic(true)));
        Assert.False(PlaysAfter(() => Scenes.Load(GameScenes.Home)));

        bool PlaysAfter(Action change)
        {
            change();
            // The change is given one step to take effect before the source is read.
            game.Step();
            return SoundController.instance.musicSource.IsPlaying;
        }
    }

    private static void SwitchMusic(bool isOn)
    {
        // The setting is changed before the event goes out, so that a listener reading it finds
        // the new value.
        Globals.gameSettings.music = isOn;
        Utillites.saveSettings();
        EventBusManager.publishEvent(EvtType.MusicSettingChange);
    }
}
