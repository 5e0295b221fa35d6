/*
 * Pictures the tutorial from the first press of PLAY, saving each of its three steps before
 * playing it, then the finished state.
 */
namespace Numora.Tools;

internal sealed class TutorialPictures : IGalleryChapter
{
    public void Take(Gallery gallery)
    {
        HeadlessGame game = gallery.AtHome().Tap("PLAY", wait: 0.1f);
        for (int step = 1; step <= 3; step++)
        {
            game.Settle(1.8f);
            gallery.Save($"Tutorial-{step}");
            game.PlayTutorialStep();
        }

        game.Settle(1.2f);
        gallery.Save("Tutorial-finished");
    }
}
