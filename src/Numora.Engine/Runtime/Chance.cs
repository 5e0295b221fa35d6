namespace Numora.Engine;

/// <summary>The only source of chance, so that a seed repeats a run exactly.</summary>
public static class Chance
{
    private static Random Source => Singletons.GetOrCreate(static () => new Random());

    public static void Seed(int seed) => Singletons.Set(new Random(seed));

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : Source.Next(min, max);

    public static float Range(float min, float max) => min + (max - min) * Source.NextSingle();

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static void Shuffle<T>(Span<T> items) => Source.Shuffle(items);
}
