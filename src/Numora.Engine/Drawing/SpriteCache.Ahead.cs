namespace Numora.Engine;

// Frames that an animation will soon show are rendered on a worker, one after another, while the game goes on; a frame wanted
// before its turn came waits for it rather than being rendered twice.
internal static partial class SpriteCache
{
    private static readonly Dictionary<(Sprite, SKSizeI), Task<Rendering>> Ahead = [];
    private static Task _lastAhead = Task.CompletedTask;

    /// <summary>How many renderings made ahead are still being made, or wait to be taken up.</summary>
    public static int WaitingAhead => Ahead.Count;

    /// <summary>Whether the worker still has renderings to make.</summary>
    public static bool IsRenderingAhead => !_lastAhead.IsCompleted;

    /// <summary>
    /// Renders <paramref name="sprites"/> at <paramref name="pixels"/> on another thread. Their drawing must touch nothing
    /// shared: paints and shaders of their own, no fonts.
    /// </summary>
    public static void RenderAhead(IReadOnlyList<Sprite> sprites, SKSizeI pixels)
    {
        if (pixels.Width <= 0 || pixels.Height <= 0)
        {
            return;
        }

        // By index: asked again for what was rendered long ago, as a praise asks at each, it allocates nothing.
        for (int i = 0; i < sprites.Count; i++)
        {
            RenderAhead(sprites[i], pixels);
        }
    }

    /// <inheritdoc cref="RenderAhead(IReadOnlyList{Sprite}, SKSizeI)"/>
    /// <param name="first">The first of <paramref name="sprites"/> to render; those before it are not.</param>
    public static void RenderAhead(IReadOnlyList<Sprite> sprites, int first, SKSizeI pixels)
    {
        for (int i = first; i < sprites.Count; i++)
        {
            RenderAhead(sprites[i], pixels);
        }
    }

    private static void RenderAhead(Sprite sprite, SKSizeI pixels) => RenderAhead(sprite, pixels, job: null);

    /// <summary>As <see cref="RenderAhead(IReadOnlyList{Sprite}, SKSizeI)"/>, for one sprite that a kept job renders.</summary>
    public static void RenderAhead(IAheadJob job) => RenderAhead(job.Sprite, job.Pixels, job);

    private static void RenderAhead(Sprite sprite, SKSizeI pixels, IAheadJob? job)
    {
        if (Find(sprite, pixels, 1, 1) is not null || Ahead.ContainsKey((sprite, pixels)))
        {
            return;
        }

        Task<Rendering> rendering = _lastAhead.ContinueWith(
            static (_, asked) => ((IAheadJob)asked!).Render(), job ?? new AheadJob(sprite, pixels), TaskScheduler.Default);
        (Ahead[(sprite, pixels)], _lastAhead) = (rendering, rendering);

        // The frame that takes the rendering up then finds room for it, and allocates nothing.
        MakeRoom(sprite);
    }

    /// <summary>Makes room for one more rendering of <paramref name="sprite"/>, as before a frame of play asks for it.</summary>
    public static void MakeRoom(Sprite sprite)
    {
        if (!Renderings.TryGetValue(sprite, out List<Rendering>? kept))
        {
            Renderings.Add(sprite, kept = []);
        }

        kept.EnsureCapacity(kept.Count + 1);
    }

    /// <summary>
    /// Keeps the renderings made ahead that are done with the others: a node growing towards the size asked for then finds
    /// them too, and the budget holds them, so that one never taken up is dropped in its turn.
    /// </summary>
    private static void TakeReady()
    {
        if (Ahead.Count == 0)
        {
            return;
        }

        // Taken out as they are met, which a dictionary allows: a list of them would grow on the game's thread.
        foreach (((Sprite, SKSizeI) key, Task<Rendering> rendering) in Ahead)
        {
            if (rendering.IsCompletedSuccessfully)
            {
                Ahead.Remove(key);
                RenderCount++;
                Use(Keep(rendering.Result));
            }
        }
    }

    /// <summary>
    /// Takes in a rendering made ahead that may stand for <paramref name="pixels"/>, stretched or shrunk that far, if one was
    /// asked for, once it is done.
    /// </summary>
    private static Rendering? Adopt(Sprite sprite, SKSizeI pixels, float stretch = 1, float shrink = 1)
    {
        foreach ((Sprite Sprite, SKSizeI Pixels) key in Ahead.Keys)
        {
            if (key.Sprite == sprite && Fits(key.Pixels, pixels, stretch, shrink))
            {
                Ahead.Remove(key, out Task<Rendering>? rendering);
                RenderCount++;
                return Keep(rendering!.Result);
            }
        }

        return null;
    }

    /// <summary>The rendering of <paramref name="sprite"/> at exactly <paramref name="pixels"/>, if it is made; it never waits for the worker.</summary>
    public static Rendering? Ready(Sprite sprite, SKSizeI pixels)
    {
        TakeReady();
        return Find(sprite, pixels, 1, 1) is { } rendering ? Use(rendering) : null;
    }

    /// <summary>
    /// Drops every rendering of <paramref name="sprite"/>, which will not be drawn again. One that the worker is still making is
    /// kept once it is done, until the budget drops it in its turn.
    /// </summary>
    public static bool IsMaking(Sprite sprite, SKSizeI pixels) => Ahead.ContainsKey((sprite, pixels));

    public static void Forget(Sprite sprite)
    {
        // The list stays, with its room, for the sprite's next rendering.
        if (Renderings.TryGetValue(sprite, out List<Rendering>? kept))
        {
            foreach (Rendering rendering in kept)
            {
                _bytes -= rendering.Bytes;
                rendering.Image.Dispose();
            }

            kept.Clear();
        }
    }

    private static void DropAhead()
    {
        foreach (Task<Rendering> rendering in Ahead.Values)
        {
            rendering.Result.Image.Dispose();
        }

        Ahead.Clear();
    }

    /// <summary>What the worker is asked to render. The worker's one method is shared, so a job makes no delegate.</summary>
    internal interface IAheadJob
    {
        Sprite Sprite { get; }

        SKSizeI Pixels { get; }

        /// <summary>Runs on the worker.</summary>
        Rendering Render() => new(Sprite, Pixels, Sprite.Render(Pixels.Width, Pixels.Height));
    }

    private sealed record AheadJob(Sprite Sprite, SKSizeI Pixels) : IAheadJob;
}
