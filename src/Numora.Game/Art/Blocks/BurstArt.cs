namespace Numora.Game.Art;

/// <summary>The frames of a block that breaks into drops. Played backwards, the drops gather into a block.</summary>
public static class BurstArt
{
    /// <summary>The fewest with which a burst has travelled its whole path by the time it ends.</summary>
    public const int FrameCount = 12;

    /// <summary>The side of a frame, in sides of the block that it starts from.</summary>
    public const float Reach = 2.86f;

    private const float Block = 100;
    private const float Side = Block * Reach;
    private const int ShardsPerSide = 4;
    private const int Sparkles = 7;

    public static IReadOnlyList<Sprite> Shards { get; } = Frames(DrawShards);

    /// <summary>Glints that come and go with the burst; the first and the last frame are empty.</summary>
    public static IReadOnlyList<Sprite> Glints { get; } = Frames(DrawGlints);

    private static Sprite[] Frames(Action<SKCanvas, float> draw) =>
    [
        .. Enumerable.Range(0, FrameCount).Select(frame => Sprite.Mask(Side, Side, canvas =>
        {
            canvas.Translate(Side / 2, Side / 2);
            draw(canvas, frame / (FrameCount - 1f));
        })),
    ];

    private static void DrawShards(SKCanvas canvas, float time)
    {
        float spread = Ease.OutQuad.At(time);
        float core = Block / 2 * Math.Max(1 - 2.2f * time, 0);
        float coreCorner = core * Math.Min(2 * BlockArt.CornerShare + 1.5f * time, 1);
        canvas.Rounded(SKRect.Empty.Grown(core), coreCorner, Paints.Solid(SKColors.White));
        if (time == 0)
        {
            return;
        }

        const float shard = Block / ShardsPerSide;
        var dice = new Random(ShardsPerSide);
        for (int i = 0; i < ShardsPerSide * ShardsPerSide; i++)
        {
            Vector2 home = (new Vector2(i % ShardsPerSide, i / ShardsPerSide) - new Vector2((ShardsPerSide - 1) / 2f)) * shard;
            float angle = MathF.Atan2(home.Y, home.X) + (dice.NextSingle() - 0.5f) * 0.4f;
            float distance = (home.Length() < shard ? 26 : 66) + 26 * dice.NextSingle();
            var place = Vector2.Lerp(home, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance, spread);
            float half = float.Lerp(shard / 2, 5 + 6 * dice.NextSingle(), spread);
            float corner = half * float.Lerp(0.45f, 0.75f, time);

            canvas.Save();
            canvas.Translate(place.X, place.Y);
            canvas.RotateDegrees((dice.NextSingle() - 0.5f) * 200 * spread);
            canvas.Rounded(SKRect.Empty.Grown(half), corner, Paints.Solid(SKColors.White));
            canvas.Restore();
        }
    }

    private static void DrawGlints(SKCanvas canvas, float time)
    {
        float swell = Math.Max(MathF.Sin(time * MathF.PI), 0);
        for (int i = 0; i < Sparkles; i++)
        {
            float angle = 0.4f + i * MathF.Tau / Sparkles;
            float distance = 40 + (i % 2 == 0 ? 74 : 46) * Ease.OutQuad.At(time);
            float radius = (i % 2 == 0 ? 15 : 10) * swell;
            BlockArt.DrawSparkle(canvas, MathF.Cos(angle) * distance, MathF.Sin(angle) * distance, radius);
        }
    }
}
