namespace Numora.Engine;

/// <summary>Finds an installed typeface for a character that the game's own lack.</summary>
internal static class SystemFonts
{
    private static readonly string[] Extensions = [".ttf", ".otf", ".ttc"];
    private static readonly string[] UnsuitableCuts = ["Italic", "Oblique", "Mono", "Narrow", "Condensed", "Light", "Thin"];
    private static readonly Dictionary<int, SKTypeface?> Found = [];
    private static readonly Lock Guard = new();

    private const uint ColourBitmaps = 'C' << 24 | 'B' << 16 | 'D' << 8 | 'T';
    private const uint ColourLayers = 'C' << 24 | 'O' << 16 | 'L' << 8 | 'R';
    private const uint ColourImages = 's' << 24 | 'b' << 16 | 'i' << 8 | 'x';

    /// <summary>
    /// On Linux the drawing library knows no installed font, so their folders are searched. Any font may have the
    /// character: many are named for their design, not their script. Of those that have it, a plain heavy sans cut is
    /// taken first, to sit well beside the game's own. A file is read only when none before it has the character, and
    /// once read it is opened again only for a character that it covers.
    /// </summary>
    private static Lazy<InstalledFont[]> s_installed = new(() => Search(DefaultFolders()));

    /// <summary>The folders to search in place of the system's, or null for the system's again; for tests.</summary>
    internal static void SearchOnly(string[]? folders)
    {
        lock (Guard)
        {
            s_installed = new(() => Search(folders ?? DefaultFolders()));
            Found.Clear();
            LaidOutTexts.Clear();
        }
    }

    /// <summary>How many installed font files are open: those that a character is drawn from.</summary>
    internal static int OpenFiles
    {
        get
        {
            lock (Guard)
            {
                return s_installed.IsValueCreated ? s_installed.Value.Count(font => font.IsKept) : 0;
            }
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
                    : (IsPictograph(codePoint) ? Installed(codePoint, IsInColour) : null) ?? Installed(codePoint, _ => true);
            }

            return typeface;
        }
    }

    /// <summary>Pictographs are drawn in colour where a font has them so, and then join their skin tones and sequences.</summary>
    private static bool IsPictograph(int codePoint) => codePoint is >= 0x1F000 and <= 0x1FAFF;

    private static bool IsInColour(SKTypeface typeface) =>
        typeface.GetTableTags().Any(tag => tag is ColourBitmaps or ColourLayers or ColourImages);

    /// <summary>The first installed typeface that has the character and suits; the files tried on the way are closed again.</summary>
    private static SKTypeface? Installed(int codePoint, Func<SKTypeface, bool> suits)
    {
        foreach (InstalledFont font in s_installed.Value)
        {
            if (font.With(codePoint) is { } typeface)
            {
                if (suits(typeface))
                {
                    return font.Keep();
                }

                font.Release();
            }
        }

        return null;
    }

    public static bool Has(this SKTypeface typeface, int codePoint)
    {
        using var font = new SKFont(typeface);
        return font.ContainsGlyph(codePoint);
    }

    private static InstalledFont[] Search(string[] folders) =>
    [
        .. from file in folders.Where(Directory.Exists).SelectMany(FilesBeneath)
           let name = Path.GetFileName(file)
           where Extensions.Contains(Path.GetExtension(name), StringComparer.OrdinalIgnoreCase)
           orderby UnsuitableCuts.Any(cut => Mentions(name, cut)), Mentions(name, "Bold") descending,
               Mentions(name, "Sans") descending, name
           select new InstalledFont(file),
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
