/*
 * Drives a text field, a slider and a dropdown through simulated keys, typing and pointer moves,
 * and checks the text or values they report. xUnit builds a new instance for each case, so each
 * starts with its own host and an empty, focused field. The field is 600 wide about x = 0, which
 * the pointer positions in the tests rely on.
 */
namespace Numora.Tests.EngineTests;

public sealed class FormWidgetTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();
    private readonly HeadlessHost _host;
    private readonly TextField _field;

    public FormWidgetTests()
    {
        _host = new HeadlessHost(new HostOptions(_folder.FullName), new ManualClock(new DateTime(2030, 1, 1)));
        _field = Scenes.Persistent.Add(new KitTextField(width: 600));
        _field.Focus();
    }

    public void Dispose()
    {
        _host.Dispose();
        _folder.Delete(recursive: true);
        Assert.Empty(_host.Errors);
    }

    /// <summary>A word that names a key presses it, with shift when it begins with "+"; any other word is typed.</summary>
    [Theory]
    [InlineData("ac Left b", "abc")]
    [InlineData("abc Home Backspace Delete End Delete Backspace", "b")]
    [InlineData("abcd +Left +Left x", "abx")]
    [InlineData("abcd +Left +Left Left x", "abxcd")]
    [InlineData("ab SelectAll Copy End Paste", "abab")]
    [InlineData("abc +Left Cut Home Copy Paste", "cab")]
    [InlineData("a👍🏽e\u0301 Backspace Left b", "ab👍🏽")]
    [InlineData("abcdefg 😀 h i", "abcdefgh")]
    [InlineData("abcdefgh +Left +Left xyz", "abcdefxy")]
    [InlineData("a\r\nb\u0007", "a b")]
    public void KeysEditTheTextWithinItsLimit(string script, string expected)
    {
        string reported = "";
        // With seven letters in, the two UTF-16 units of 😀 would make nine, so it is refused
        // whole, while "h" still fits as the eighth. Typing "xyz" over two selected letters frees
        // only two places, so "z" is dropped.
        _field.CharacterLimit = 8;
        _field.Changed += text => reported = text;
        foreach (string word in script.Split(' '))
        {
            // The parse is case-sensitive: "Left" is a key, while lower-case words fall through to
            // typing.
            if (Enum.TryParse(word.TrimStart('+'), out Key key))
            {
                _host.Press(key, shift: word[0] == '+');
            }
            else
            {
                _host.Type(word);
            }
        }

        Assert.Equal((expected, expected), (_field.Text, reported));
    }

    [Fact]
    public void ComposedTextIsShownButCountsOnlyOnceCommitted()
    {
        _host.Type("a");
        _host.Input.ComposeText("ni");
        // While "ni" is being composed, Backspace must not reach the committed "a".
        _host.Press(Key.Backspace);
        Assert.Equal("a", _field.Text);
        Assert.Contains(HeadlessHost.Shown<Label>(), label => label.Text == "ani");

        // Committed text replaces the composition, so the label reads "aに" and not "aniに".
        _host.Type("に");
        Assert.Contains(HeadlessHost.Shown<Label>(), label => label.Text == "aに");
    }

    [Fact]
    public void ADragSelectsAndAClickElsewhereEndsTyping()
    {
        _field.Text = "old";
        // Dragging from right of the short text to beyond the left edge selects all of it, so
        // "new" replaces "old".
        _host.Drag(new Vector2(250, 0), new Vector2(-500, 0));
        _host.Type("new");
        _host.Click(new Vector2(0, 500));
        _host.Type("lost");
        Assert.Equal("new", _field.Text);
    }

    [Fact]
    public void AnArabicNameRunsFromTheRightSoItsEndIsOnTheLeft()
    {
        _field.Text = "سلام";
        // This is near the left edge, past the end of a word laid out from the right, so the caret
        // lands after its last letter.
        _host.Click(new Vector2(-280, 0));
        _host.Type("ب");
        Assert.Equal("سلامب", _field.Text);
    }

    [Fact]
    public void ASliderFollowsThePointerAndStopsAtItsEnds()
    {
        Slider slider = Scenes.Persistent.Add(new Slider(new Vector2(440, 96), 20, 40) { Y = 300, Maximum = 8 });
        List<float> reported = [];
        slider.Changed += reported.Add;
        _host.Drag(new Vector2(100, 300), new Vector2(500, 0), new Vector2(520, 0), new Vector2(-500, 0));
        // x = 100 is about three quarters along the track, hence 6 of 8. Both 500 and 520 lie past
        // the right end, so 8 is reported just once.
        Assert.Equal([6, 8, 0], reported);
    }

    [Fact]
    public void ADropdownPicksAnOptionAndClosesWithoutOneAtEscapeOrAClickBesideIt()
    {
        KitDropdown dropdown = Scenes.Persistent.Add(new KitDropdown(["one", "two", "three"]) { Y = -850 });
        List<int> reported = [];
        dropdown.Changed += reported.Add;
        Action[] closings =
        [
            () => _host.Press(Key.Escape),
            () => _host.Click(new Vector2(0, 800)),
            () => _host.Click(HeadlessHost.Shown<Label>().Single(label => label.Text == "three").WorldPosition),
        ];
        foreach (Action close in closings)
        {
            _host.Click(dropdown.WorldPosition);
            _host.Run(0.2f);
            Assert.True(dropdown.IsOpen);
            close();
            Assert.False(dropdown.IsOpen);
        }

        // Only the last closing picks an option, and 2 is the zero-based index of "three".
        Assert.Equal([2], reported);
    }
}
