namespace Numora.Tests.ScreensTests;

public sealed partial class EveryScreenTests
{
    private static readonly SKImageInfo Window = new((int)Screen.StandardSize.X, (int)Screen.StandardSize.Y);

    /// <summary>Screens whose moving frames still allocate, each for the reason given; take one out once it no longer does.</summary>
    private static readonly Dictionary<ScreenType, string> StillAllocating = new()
    {
        // The frame in which the video ends books its reward (the ad's bookkeeping, the quest, analytics events) and closes
        // the screen over the home behind it.
        [ScreenType.VideoAd] = "the video's end: its reward is booked and the screen closes",
    };

    /// <summary>
    /// Opening a screen may allocate; once it is open, the frames that it draws while its ornaments move must not, or a
    /// collection comes round every few seconds while the player looks at it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void AnOpenScreenDrawsItsFramesWithoutAllocating(ScreenType screen)
    {
        if (StillAllocating.ContainsKey(screen))
        {
            return;
        }

        using TestGame game = OnlyInPlay.Contains(screen) ? TestGame.InPlay() : TestGame.AtHome();
        using SKSurface surface = SKSurface.Create(Window);

        // Open, its intro played and its ornaments set going: what is left moves for as long as the screen stays.
        game.Open(screen, PayloadOf(screen, game), wait: 3);
        game.Renderer.InvalidateAll();

        // The first second draws what this process had not drawn before, whatever test came first, and hears the replies to
        // what the screen asked for as it opened (a card's upload answers in stages, each on a worker). From then on replies
        // are not waited for, as the window's loop never waits.
        List<string> allocating = [];
        for (int frame = -60; frame < 90; frame++)
        {
            game.WaitsForReplies = frame < 0;
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

            // A worker that a busy machine holds back is late with the pictures it makes ahead, and the frame then makes
            // them itself: each frame is drawn once the worker has had the time it takes.
            Assert.True(SpinWait.SpinUntil(() => !SpriteCache.IsRenderingAhead, TimeSpan.FromSeconds(10)));
            before = GC.GetAllocatedBytesForCurrentThread();
            game.Renderer.Render(surface.Canvas, Window.Rect);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0 && frame >= 0)
            {
                allocating.Add($"frame {frame}: {bytes} B");
            }
        }

        game.WaitsForReplies = true;
        Assert.True(allocating.Count == 0, string.Join(", ", allocating));
    }
}
