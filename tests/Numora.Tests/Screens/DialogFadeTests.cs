namespace Numora.Tests.ScreensTests;

/// <summary>A dialog fading in over the board, every frame stepped and drawn into a window of the standard size.</summary>
public sealed class DialogFadeTests
{
    /// <summary>
    /// While the veil fades in, every frame draws the whole window: the board's kept picture is laid with the veil blended
    /// over it in one pass, and nowhere laid plainly first and veiled after, which takes each pixel twice.
    /// </summary>
    [Fact]
    public void APauseDialogsFadeLaysTheBoardWithItsVeilInOnePass()
    {
        using var game = new HeadlessGame();
        game.ReachHome().EnterPlay().Settle(5);
        using var surface = SKSurface.Create(new SKImageInfo((int)Screen.StandardSize.X, (int)Screen.StandardSize.Y));
        var viewport = SKRectI.Create(surface.Canvas.DeviceClipBounds.Width, surface.Canvas.DeviceClipBounds.Height);
        long window = (long)viewport.Width * viewport.Height;
        game.Renderer.InvalidateAll();
        game.Renderer.Render(surface.Canvas, viewport);

        ScreensManager.instance.pushScreen(ScreenType.PauseScreen, new PauseScreenData());
        List<string> frames = [];
        int fading = 0;
        for (int step = 0; step < 60; step++)
        {
            (long veiled, long laid) = (BackdropLayer.VeiledPixels, BackdropLayer.LaidPixels);
            game.Step();
            long drawn = 0;
            foreach (SKRectI area in game.Renderer.Render(surface.Canvas, viewport))
            {
                drawn += (long)area.Width * area.Height;
            }

            if (drawn == window)
            {
                fading++;
                (veiled, laid) = (BackdropLayer.VeiledPixels - veiled, BackdropLayer.LaidPixels - laid);
                if (veiled < window / 2 || laid > 0)
                {
                    frames.Add($"frame {step}: {veiled} pixels veiled in one pass, {laid} laid plainly");
                }
            }
        }

        Assert.Equal(ScreenType.PauseScreen, game.TopScreen);
        Assert.InRange(fading, 5, 40);
        Assert.Empty(frames);
    }
}
