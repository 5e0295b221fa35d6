using System.Globalization;

namespace Numora.Tests.EngineTests;

/// <summary>
/// Names come in every script. The fonts that draw them here are small cuts of a few scripts' fonts, kept beside the tests
/// and searched in place of the system's, so that a machine without them tells the same.
/// </summary>
public sealed class ScriptTests : EngineTest
{
    [Fact]
    public void AFontIsTakenForHavingTheCharacterWhateverItsFileIsCalled()
    {
        using var fonts = new FontFolder(("Garuda.ttf", Fonts.BoldIcons));
        var face = new FontFace(Fonts.Black.Typeface);
        Assert.StartsWith("Phosphor", face.GlyphFor(0xE138).Typeface.FamilyName);
    }

    [Fact]
    public void FontsSearchedInVainAreClosedAgain()
    {
        using var fonts = new FontFolder(
            ("Black.ttf", Fonts.Black.Typeface), ("Bold.ttf", Fonts.Prose.Typeface), ("Icons.ttf", Fonts.BoldIcons));
        var face = new FontFace(Fonts.Black.Typeface);

        Assert.Equal(face.Typeface, face.GlyphFor(0x10FFFD).Typeface);
        Assert.Equal(0, SystemFonts.OpenFiles);
        Assert.StartsWith("Phosphor", face.GlyphFor(0xE138).Typeface.FamilyName);
        Assert.StartsWith("Phosphor", face.GlyphFor(0xE13A).Typeface.FamilyName);
        Assert.Equal(1, SystemFonts.OpenFiles);
    }

    [Fact]
    public void ALineBreakIsNeverLookedForInTheSystemsFonts()
    {
        // This font has a glyph for a line break, so a search for one would take it and keep it open.
        using SKTypeface symbols = KeptFonts.Open("NotoSansSymbols2-Regular.ttf");
        using var fonts = new FontFolder(("Symbols.ttf", symbols));
        List<Letter> letters = [];
        new TextShaper(Fonts.Black, 100, 0).Shape("one\ntwo\tthree", isRich: false, letters);

        Assert.Equal(0, SystemFonts.OpenFiles);
        Assert.All(letters, letter => Assert.Equal(Fonts.Black.Typeface, letter.Glyph.Typeface));
    }

    /// <summary>A font's map may name more than it has, never less: what it leaves out is not looked for in the font.</summary>
    [Theory]
    [InlineData("Black")]
    [InlineData("Icons")]
    [InlineData("NotoSansCJK-Bold.otf")]
    [InlineData("NotoSansSymbols2-Regular.ttf")]
    public void AFontsMapNamesEveryCharacterThatItHas(string name)
    {
        using SKTypeface typeface = name switch
        {
            "Black" => SKTypeface.FromData(SKData.Create(Fonts.Black.Typeface.OpenStream())),
            "Icons" => SKTypeface.FromData(SKData.Create(Fonts.BoldIcons.OpenStream())),
            _ => KeptFonts.Open(name),
        };
        CharacterRanges ranges = CharacterRanges.Of(typeface)!;
        using var font = new SKFont(typeface);

        Assert.DoesNotContain(Enumerable.Range(0, 0x32000), codePoint => font.ContainsGlyph(codePoint) && !ranges.Has(codePoint));
        Assert.False(ranges.Has(0x10FFFD));
    }

    [Fact]
    public void ArabicJoinsAndReadsFromTheRight()
    {
        // Seen has no dots, so a joined word is one stroke of ink; the short first word stands on the right.
        using var fonts = new KeptFonts();
        (int Start, int End)[] words = InkRuns(new Label("س سسسس", 100));

        Assert.Equal(2, words.Length);
        Assert.True(Width(words[1]) < Width(words[0]) / 2, $"The words read from the left: {string.Join(", ", words)}");
    }

    /// <summary>The expected letters are written left to right as they are seen.</summary>
    [Theory]
    [InlineData("Zoë 12", "Zoë 12")]
    [InlineData("Ahmed أحمد 12", "Ahmed 12 دمحأ")]
    [InlineData("محمد (علي)", "(يلع) دمحم")]
    [InlineData("علي Ali 12", "Ali 12 يلع")]
    public void MixedScriptsAreSeenInTheirReadingOrder(string text, string seen) => Assert.Equal(seen, Seen(text));

    /// <summary>A number reads left to right with its separators and signs, alone or in a sentence that runs from the right.</summary>
    [Theory]
    [InlineData("ar-SA", "score", "5٬232")]
    [InlineData("ar-SA", "score in a sentence", "5٬232 ةجيتنلا")]
    [InlineData("ar-SA", "price", ".س.ر 2٫99")]
    [InlineData("ar-SA", "rank", "#12٬345")]
    [InlineData("fa-IR", "score", "5٬232")]
    [InlineData("fa-IR", "score in a sentence", "5٬232 زایتما")]
    [InlineData("fa-IR", "price", "3لایر")]
    [InlineData("fa-IR", "rank", "#12٬345")]
    [InlineData("he-IL", "score", "5,232")]
    [InlineData("he-IL", "score in a sentence", "5,232 דוקינ")]
    [InlineData("he-IL", "price", "2.99 ₪")]
    [InlineData("he-IL", "rank", "#12,345")]
    public void NumbersReadLeftToRightInEveryLocale(string culture, string kind, string seen)
    {
        var locale = CultureInfo.GetCultureInfo(culture);
        (CultureInfo before, CultureInfo.CurrentCulture) = (CultureInfo.CurrentCulture, locale);
        string score = AbbreviationUtility.AbbreviateScore(5232, UIGlobals.noOfDigitDisplayUserScore);
        CultureInfo.CurrentCulture = before;
        string word = culture switch { "ar-SA" => "النتيجة", "fa-IR" => "امتیاز", _ => "ניקוד" };
        string text = kind switch
        {
            "score" => score,
            "score in a sentence" => $"{word} {score}",
            "price" => 2.99m.ToString("C", locale),
            _ => "#" + 12_345.ToString("n0", locale),
        };

        Assert.Equal(seen, Seen(text));
    }

    [Theory]
    [InlineData("สมชาย")]
    [InlineData("王小明")]
    [InlineData("さくら")]
    [InlineData("김민준")]
    public void OtherScriptsShowTheirOwnLetters(string name)
    {
        using var fonts = new KeptFonts();
        List<Letter> letters = [];
        new TextShaper(Fonts.Black, 100, 0).Shape(name, isRich: false, letters);
        Assert.All(letters, letter => Assert.NotEqual(0, letter.Glyph.Id));
    }

    [Fact]
    public void ANameInTwoScriptsStillShrinksAndAbridges()
    {
        using var fonts = new KeptFonts();
        const string name = "محمد Ahmed محمد Ahmed محمد";
        var shrunk = new Label(name, 60) { MaxWidth = 300 };
        var abridged = new Label(name, 60) { MaxWidth = 300, Ellipsis = true };

        Assert.All([shrunk, abridged], label => Assert.InRange(label.Width, 150, 300.01f));
        Assert.Equal(Label.SmallestReadableSize, abridged.FittedSize);
    }

    private static int Width((int Start, int End) run) => run.End - run.Start;

    /// <summary>The stretches of columns that hold ink, left to right.</summary>
    private static (int Start, int End)[] InkRuns(Label label)
    {
        Scene.Add(label);
        using SKBitmap picture = SKBitmap.Decode(Capture.Of(label).ToPng());
        List<(int, int)> runs = [];
        int? start = null;
        for (int x = 0; x <= picture.Width; x++)
        {
            bool inked = x < picture.Width && Enumerable.Range(0, picture.Height).Any(y => picture.GetPixel(x, y).Red > 100);
            if (inked && start is null)
            {
                start = x;
            }
            else if (!inked && start is { } first)
            {
                runs.Add((first, x));
                start = null;
            }
        }

        return [.. runs];
    }

    /// <summary>The letters of a line, written left to right as they are seen.</summary>
    private static string Seen(string text)
    {
        List<Letter> letters = [];
        new TextShaper(Fonts.Black, 100, 0).Shape(text, isRich: false, letters);
        List<int> order = [];
        List<byte> levels = [];
        Bidi.Reorder(letters, 0, letters.Count, Bidi.StartsRightToLeft(letters), order, levels);

        var shown = new System.Text.StringBuilder();
        for (int i = 0; i < order.Count; i++)
        {
            int codePoint = letters[order[i]].CodePoint;
            shown.Append(char.ConvertFromUtf32(Bidi.MirrorOf(codePoint, levels[i]) ?? codePoint));
        }

        return shown.ToString();
    }

    /// <summary>The fonts kept beside the tests, searched in place of the system's while it lasts.</summary>
    private sealed class KeptFonts : IDisposable
    {
        private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Fonts");

        public KeptFonts() => SystemFonts.SearchOnly([Folder]);

        public static SKTypeface Open(string file) =>
            SKTypeface.FromFile(Path.Combine(Folder, file)) ?? throw new FileNotFoundException("No such font is kept", file);

        public void Dispose() => SystemFonts.SearchOnly(null);
    }

    /// <summary>A folder of fonts searched in place of the system's while it lasts.</summary>
    private sealed class FontFolder : IDisposable
    {
        private readonly string _folder = Directory.CreateTempSubdirectory("numora-fonts").FullName;

        public FontFolder(params (string Name, SKTypeface Typeface)[] fonts)
        {
            foreach ((string name, SKTypeface typeface) in fonts)
            {
                using SKStreamAsset font = typeface.OpenStream();
                byte[] bytes = new byte[font.Length];
                font.Read(bytes, bytes.Length);
                File.WriteAllBytes(Path.Combine(_folder, name), bytes);
            }

            SystemFonts.SearchOnly([_folder]);
        }

        public void Dispose()
        {
            SystemFonts.SearchOnly(null);
            Directory.Delete(_folder, recursive: true);
        }
    }
}
