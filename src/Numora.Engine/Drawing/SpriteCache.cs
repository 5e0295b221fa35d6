/*
 * Hands out a sprite's picture at a wanted pixel size, rendering only when nothing already made
 * will do. A request first takes in what the worker has finished, then searches the kept
 * renderings, then waits for a fitting one still being made, and only then renders on the spot.
 * Each new rendering passes through Keep, which trims before adding, and Use stamps it so that
 * trimming can go by age. The dictionaries and counters take no lock, so requests must come from
 * one thread.
 */
namespace Numora.Engine;

/// <summary>The rendered sprites. Beyond a budget, those unused for the longest are dropped.</summary>
internal static partial class SpriteCache
{
    private const long BudgetBytes = 32 << 20;

    /// <summary>How far a rendering may be stretched, or shrunk, while its node is in motion.</summary>
    private const float MostStretch = 1.5f;
    /// <summary>
    /// With 100 pixels wanted, these two limits accept a side of 67 to 250.
    /// </summary>
    private const float MostShrink = 2.5f;

    private static readonly Dictionary<Sprite, List<Rendering>> Renderings = [];
    private static long _bytes;
    private static long _uses;

    /// <summary>Renderings used after this use are kept over the budget: a batch of sprites still to be drawn holds them.</summary>
    private static long _keptFrom = long.MaxValue;

    /// <summary>
    /// Renderings made ahead count when they are taken in, not when they are asked for.
    /// </summary>
    public static long RenderCount { get; private set; }

    /// <summary>Keeps every rendering used from now on until <see cref="Release"/>, however far past the budget.</summary>
    public static void Hold() => _keptFrom = _uses;

    /// <summary>
    /// Frees nothing itself: what exceeds the budget stays until a later Keep or Clear trims.
    /// </summary>
    public static void Release() => _keptFrom = long.MaxValue;

    public static bool Holds(Sprite sprite, SKSizeI pixels) => Find(sprite, pixels, 1, 1) is not null;

    public static Rendering Exactly(Sprite sprite, SKSizeI pixels)
    {
        TakeReady();
        return Use(Find(sprite, pixels, 1, 1) ?? Adopt(sprite, pixels) ?? Render(sprite, pixels));
    }

    public static Rendering About(Sprite sprite, SKSizeI pixels)
    {
        TakeReady();
        // The first pass prefers a rendering at most 2% too small: for 100 pixels, 99 passes and
        // 98 does not.
        return Use(Find(sprite, pixels, 1.02f, MostShrink) ?? Find(sprite, pixels, MostStretch, MostShrink)
            ?? Adopt(sprite, pixels, MostStretch, MostShrink) ?? Render(sprite, pixels));
    }

    public static void Clear()
    {
        DropAhead();
        Trim(0);
    }

    private static Rendering? Find(Sprite sprite, SKSizeI wanted, float stretch, float shrink)
    {
        if (Renderings.TryGetValue(sprite, out List<Rendering>? candidates))
        {
            foreach (Rendering candidate in candidates)
            {
                if (Fits(candidate.Pixels, wanted, stretch, shrink))
                {
                    return candidate;
                }
            }
        }

        return null;
    }

    /// <summary>Whether a rendering of <paramref name="held"/> pixels may stand for <paramref name="wanted"/>.</summary>
    private static bool Fits(SKSizeI held, SKSizeI wanted, float stretch, float shrink) =>
        held.Width * stretch >= wanted.Width && held.Width <= wanted.Width * shrink
        && held.Height * stretch >= wanted.Height && held.Height <= wanted.Height * shrink;

    private static Rendering Use(Rendering rendering)
    {
        rendering.LastUse = ++_uses;
        return rendering;
    }

    private static Rendering Render(Sprite sprite, SKSizeI pixels)
    {
        RenderCount++;
        return Keep(new Rendering(sprite, pixels, sprite.Render(pixels.Width, pixels.Height)));
    }

    private static Rendering Keep(Rendering rendering)
    {
        if (_bytes + rendering.Bytes > BudgetBytes)
        {
            // Trimming to three quarters, 24 MiB with the newcomer, spares the next few renderings
            // another sort. A newcomer above that makes the target negative, which drops all but
            // the held ones.
            Trim(BudgetBytes * 3 / 4 - rendering.Bytes);
        }

        // Looked up only after trimming, which may have removed this sprite's list.
        if (!Renderings.TryGetValue(rendering.Sprite, out List<Rendering>? kept))
        {
            Renderings.Add(rendering.Sprite, kept = []);
        }

        kept.Add(rendering);
        _bytes += rendering.Bytes;
        return rendering;
    }

    private static void Trim(long bytes)
    {
        // OrderBy copies everything before yielding the first, so the loop may remove from the
        // lists and the dictionary.
        foreach (Rendering oldest in Renderings.Values.SelectMany(list => list).OrderBy(rendering => rendering.LastUse))
        {
            if (_bytes <= bytes)
            {
                return;
            }

            // Ages ascend, so all that follow are held too.
            if (oldest.LastUse > _keptFrom)
            {
                return;
            }

            _bytes -= oldest.Bytes;
            oldest.Image.Dispose();
            Renderings[oldest.Sprite].Remove(oldest);
            if (Renderings[oldest.Sprite].Count == 0)
            {
                Renderings.Remove(oldest.Sprite);
            }
        }
    }

    internal sealed class Rendering(Sprite sprite, SKSizeI pixels, SKImage image)
    {
        public Sprite Sprite => sprite;

        public SKSizeI Pixels => pixels;

        public SKImage Image => image;

        /// <summary>
        /// Measured on construction, thus on the worker for a rendering made ahead.
        /// </summary>
        public Coverage Coverage { get; } = new(image.PeekPixels());

        public long Bytes { get; } = image.Info.BytesSize64;

        public long LastUse { get; set; }
    }
}
