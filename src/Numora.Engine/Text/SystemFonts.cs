namespace Numora.Engine;

/// <summary>Finds an installed typeface for a character that the game's own lack.</summary>
internal static class SystemFonts
{
    private static readonly string[] Extensions = [".ttf", ".otf", ".ttc"];
    private static readonly string[] UnsuitableCuts = ["Italic", "Oblique", "Mono", "Narrow", "Condensed", "Light", "Thin"];

    /// <summary>
    /// On Linux the drawing library knows no installed font, so their folders are searched. A file is opened only when
    /// none before it has the character.
    /// </summary>
    private static readonly Lazy<Lazy<SKTypeface?>[]> Installed = new(() =>
    [
        .. from file in Folders().Where(Directory.Exists).SelectMany(FilesBeneath)
           let name = Path.GetFileName(file)
           where Extensions.Contains(Path.GetExtension(name), StringComparer.OrdinalIgnoreCase)
           where (Mentions(name, "Sans") || Mentions(name, "Emoji")) && !UnsuitableCuts.Any(cut => Mentions(name, cut))
           orderby Mentions(name, "Bold") descending, name
           select new Lazy<SKTypeface?>(() => SKTypeface.FromFile(file)),
    ]);

    public static SKTypeface? With(int codePoint) =>
        SKFontManager.Default.MatchCharacter(codePoint) is { } match && match.Has(codePoint)
            ? match
            : Installed.Value.Select(file => file.Value).FirstOrDefault(typeface => typeface?.Has(codePoint) ?? false);

    public static bool Has(this SKTypeface typeface, int codePoint)
    {
        using var font = new SKFont(typeface);
        return font.ContainsGlyph(codePoint);
    }

    private static string[] Folders() =>
    [
        "/usr/share/fonts",
        "/usr/local/share/fonts",
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "fonts"),
    ];

    private static IEnumerable<string> FilesBeneath(string folder) =>
        Directory.EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true });

    private static bool Mentions(string name, string word) => name.Contains(word, StringComparison.OrdinalIgnoreCase);
}
