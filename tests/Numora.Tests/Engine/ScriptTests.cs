namespace Numora.Tests.EngineTests;

/// <summary>Names come in every script; these need the system's fonts that CI installs (Debian's fonts-noto-core).</summary>
public sealed class ScriptTests : EngineTest
{
    [Fact]
    public void AFontIsTakenForHavingTheCharacterWhateverItsFileIsCalled()
    {
        string folder = Directory.CreateTempSubdirectory("numora-fonts").FullName;
        using (SKStreamAsset font = Fonts.BoldIcons.OpenStream())
        {
            byte[] bytes = new byte[font.Length];
            font.Read(bytes, bytes.Length);
            File.WriteAllBytes(Path.Combine(folder, "Garuda.ttf"), bytes);
        }

        SystemFonts.SearchOnly([folder]);
        try
        {
            var face = new FontFace(Fonts.Black.Typeface);
            Assert.StartsWith("Phosphor", face.GlyphFor(0xE138).Typeface.FamilyName);
        }
        finally
        {
            SystemFonts.SearchOnly(null);
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ArabicJoinsAndReadsFromTheRight()
    {
        // Seen has no dots, so a joined word is one stroke of ink; the short first word stands on the right.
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
    public void MixedScriptsAreSeenInTheirReadingOrder(string text, string seen)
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

        Assert.Equal(seen, shown.ToString());
    }

    [Theory]
    [InlineData("สมชาย")]
    [InlineData("王小明")]
    [InlineData("さくら")]
    [InlineData("김민준")]
    public void OtherScriptsShowTheirOwnLetters(string name)
    {
        List<Letter> letters = [];
        new TextShaper(Fonts.Black, 100, 0).Shape(name, isRich: false, letters);
        Assert.All(letters, letter => Assert.NotEqual(0, letter.Glyph.Id));
    }

    [Fact]
    public void ANameInTwoScriptsStillShrinksAndAbridges()
    {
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
}
