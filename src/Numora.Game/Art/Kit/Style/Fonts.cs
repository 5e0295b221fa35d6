namespace Numora.Game.Art;

/// <summary>The game's own faces, loaded on first use. The program may load them ahead on a thread of its own.</summary>
public static class Fonts
{
    /// <summary>For numbers, titles and buttons; the default of every label.</summary>
    public static FontFace Black => LazyInitializer.EnsureInitialized(ref field, static () => new FontFace(Load("Nunito_900Black.ttf")));

    public static FontFace Prose =>
        LazyInitializer.EnsureInitialized(ref field, static () => new FontFace(Load("Nunito_700Bold.ttf")) { Bold = Black });

    internal static SKTypeface FilledIcons => field ??= Load("Phosphor-Fill.ttf");

    internal static SKTypeface BoldIcons => field ??= Load("Phosphor-Bold.ttf");

    private static SKTypeface Load(string name)
    {
        using Stream stream = typeof(Fonts).Assembly.GetManifestResourceStream(name)!;
        using SKData data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    }
}
