/*
 * Pictures the developer screens from within play, the last by hand because Show would save it
 * before the tap on "Profile".
 */
namespace Numora.Tools;

internal sealed class DeveloperPictures : IGalleryChapter
{
    public void Take(Gallery gallery)
    {
        HeadlessGame game = gallery.InPlay();
        gallery.Show(ScreenType.DevDialogsTestScreen, new DevDialogsTestScreenData());
        gallery.Show(ScreenType.DeveloperOptionScreen, new DeveloperOptionScreenData());
        gallery.Show(ScreenType.DeveloperSoundScreen, new DeveloperSoundScreenData());
        gallery.Show(ScreenType.DeveloperVibrationScreen, new DeveloperVibrationScreenData());
        // DevDBScreen may stay open, as the gallery disposes of the game after the chapter.
        game.Open(ScreenType.DevDBScreen, new DevDBScreenData()).Tap("Profile");
        gallery.Save(nameof(ScreenType.DevDBScreen));
    }
}
