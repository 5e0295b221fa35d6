namespace Numora.Engine;

// Frames that an animation will soon show are rendered on a worker, one after another, while the game goes on; a frame wanted
// before its turn came waits for it rather than being rendered twice.
internal static partial class SpriteCache
{
    private static readonly Dictionary<(Sprite, SKSizeI), Task<Rendering>> Ahead = [];
    private static Task _lastAhead = Task.CompletedTask;

    /// <summary>How many renderings made ahead still wait to be taken up: each holds its pixels outside the budget.</summary>
    public static int WaitingAhead => Ahead.Count;

    /// <summary>
    /// Renders <paramref name="sprites"/> at <paramref name="pixels"/> on another thread. Their drawing must touch nothing
    /// shared: paints and shaders of their own, no fonts.
    /// </summary>
    public static void RenderAhead(IEnumerable<Sprite> sprites, SKSizeI pixels)
    {
        if (pixels.Width <= 0 || pixels.Height <= 0)
        {
            return;
        }

        foreach (Sprite sprite in sprites)
        {
            if (Find(sprite, pixels, 1, 1) is null && !Ahead.ContainsKey((sprite, pixels)))
            {
                Task<Rendering> rendering = _lastAhead.ContinueWith(
                    _ => new Rendering(sprite, pixels, sprite.Render(pixels.Width, pixels.Height)), TaskScheduler.Default);
                (Ahead[(sprite, pixels)], _lastAhead) = (rendering, rendering);
            }
        }
    }

    /// <summary>Takes in the rendering made ahead for exactly this size, if one was asked for.</summary>
    private static Rendering? Adopt(Sprite sprite, SKSizeI pixels)
    {
        if (!Ahead.Remove((sprite, pixels), out Task<Rendering>? rendering))
        {
            return null;
        }

        RenderCount++;
        return Keep(rendering.Result);
    }

    private static void DropAhead()
    {
        foreach (Task<Rendering> rendering in Ahead.Values)
        {
            rendering.Result.Image.Dispose();
        }

        Ahead.Clear();
    }
}
