namespace Numora.Engine;

/// <summary>Finds an installed typeface for a character that the game's own lack.</summary>
internal static class SystemFonts
{
    private static readonly string[] Extensions = [".ttf", ".otf", ".ttc"];
    private static readonly string[] UnsuitableCuts = ["Italic", "Oblique", "Mono", "Narrow", "Condensed", "Light", "Thin"];
    private static readonly Dictionary<int, SKTypeface?> Found = [];
    private static readonly Lock Guard = new();

    /// <summary>
    /// On Linux the drawing library knows no installed font, so their folders are searched. Any font may have the
    /// character: many are named for their design, not their script. Of those that have it, a plain heavy sans cut is
    /// taken first, to sit well beside the game's own. A file is opened only when none before it has the character.
    /// </summary>
    private static Lazy<Lazy<SKTypeface?>[]> s_installed = new(() => Search(DefaultFolders()));

    /// <summary>The folders to search in place of the system's, or null for the system's again; for tests.</summary>
    internal static void SearchOnly(string[]? folders)
    {
        lock (Guard)
        {
            s_installed = new(() => Search(folders ?? DefaultFolders()));
            Found.Clear();
        }
    }

    public static SKTypeface? With(int codePoint)
    {
        lock (Guard)
        {
            if (!Found.TryGetValue(codePoint, out SKTypeface? typeface))
            {
                Found[codePoint] = typeface = SKFontManager.Default.MatchCharacter(codePoint) is { } match && match.Has(codePoint)
                    ? match
                    : s_installed.Value.Select(file => file.Value).FirstOrDefault(installed => installed?.Has(codePoint) ?? false);
            }

            return typeface;
        }
    }

    public static bool Has(this SKTypeface typeface, int codePoint)
    {
        using var font = new SKFont(typeface);
        return font.ContainsGlyph(codePoint);
    }

    private static Lazy<SKTypeface?>[] Search(string[] folders) =>
    [
        .. from file in folders.Where(Directory.Exists).SelectMany(FilesBeneath)
           let name = Path.GetFileName(file)
           where Extensions.Contains(Path.GetExtension(name), StringComparer.OrdinalIgnoreCase)
           orderby UnsuitableCuts.Any(cut => Mentions(name, cut)), Mentions(name, "Bold") descending,
               Mentions(name, "Sans") descending, name
           select new Lazy<SKTypeface?>(() => SKTypeface.FromFile(file)),
    ];

    private static string[] DefaultFolders() =>
    [
        "/usr/share/fonts",
        "/usr/local/share/fonts",
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "fonts"),
    ];

    private static IEnumerable<string> FilesBeneath(string folder) =>
        Directory.EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true });

    private static bool Mentions(string name, string word) => name.Contains(word, StringComparison.OrdinalIgnoreCase);
}
