/*
 * Checks what happens before the game opens: reading settings from file, command line and
 * environment, wording mistakes, logging, locking the data folder and fitting the canvas to the
 * window. Load writes a settings file into a temporary folder, and LoadWritten runs the real
 * option parser on that folder and loads the file from within its callback. Mistakes surface as a
 * LaunchException, whose message the tests compare. The environment variable and the logger belong
 * to the whole process, so the tests that set them clear them in a finally block.
 */
using System.Reflection;
using System.Text;
using Microsoft.Extensions.Logging;
using Numora.Server;

namespace Numora.Tests.LaunchTests;

public sealed class LaunchTests : IDisposable
{
    /// <summary>
    /// xUnit creates an instance of the class for each case, so every case starts with an empty
    /// folder of its own.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheExampleSettingsExplainEveryValueWithItsDefault()
    {
        string example = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "settings.example.json"));
        // Strict comparison also fails on members that one side lacks, so the example has to load
        // as exactly the defaults.
        Assert.Equivalent(new Deployment(), Load(example), strict: true);
        // Searches the text and not the loaded values, so a setting that is merely commented out
        // counts as explained. A new writable property fails here until the example names it.
        Assert.All(typeof(Deployment).GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(value => value.CanWrite),
            value => Assert.Contains($"\"{value.Name}\":", example));
    }

    [Fact]
    public void TheFileOverridesTheDefaultsAndTheCommandLineOverridesTheFile()
    {
        // "serverUrl" is written with a small s on purpose: names in the file match whatever their
        // case.
        const string Settings = """{ "serverUrl": "https://a.invalid", "Platform": "Apple", "DeveloperIds": ["7"] }""";
        Assert.Equivalent(
            new Deployment { ServerUrl = "http://localhost:5000", Platform = DevicePlatform.Apple, DeveloperIds = ["7"] },
            Load(Settings, "--server", "http://localhost:5000"));
        // Without the option the address from the file comes through, which shows that the command
        // line replaced it above.
        Assert.Equal("https://a.invalid", Load(Settings).ServerUrl);
    }

    [Theory]
    [InlineData("{ broken", "settings.json")]
    [InlineData("[]", "settings.json")]
    [InlineData("""{ "ServerURI": "x" }""", "ServerURI")]
    [InlineData("""{ "Platform": "Toaster" }""", "Platform")]
    [InlineData("""{ "SiteUrl": "file:///etc" }""", "SiteUrl")]
    [InlineData("""{ "SiteUrl": null }""", "SiteUrl")]
    [InlineData("""{ "DeveloperIds": "me" }""", "DeveloperIds")]
    [InlineData("""{ "DeveloperIds": [7] }""", "DeveloperIds")]
    [InlineData("""{ "DeveloperIds": null }""", "DeveloperIds")]
    [InlineData("""{ "ServerUrl": ["https://a.invalid"] }""", "ServerUrl")]
    [InlineData("""{ "DeviceModel": { "name": "iPad" } }""", "DeviceModel")]
    [InlineData("""{ "SocialAppId": 7 }""", "SocialAppId")]
    [InlineData("""{ "Platform": 1 }""", "Platform")]
    [InlineData("""{ "Platform": "7" }""", "Platform")]
    [InlineData("""{ "Platform": "1" }""", "Platform")]
    [InlineData("""{ "ServerUrl": "http://192.0.2.1:5000" }""", "https")]
    [InlineData("{}", "--server", "--server", "example.org")]
    [InlineData("{}", "https", "--server", "http://example.org")]
    [InlineData("{}", "--colour", "--colour")]
    public void AMistakeIsNamedInOneLine(string settings, string named, params string[] args)
    {
        string message = Assert.Throws<LaunchException>(() => Load(settings, args)).Message;
        Assert.Contains(named, message);
        Assert.DoesNotContain('\n', message);
    }

    /// <summary>
    /// Lines and columns count from 1, and a column is a character, not a byte. In `  "SiteUrl":
    /// "Zoë"` the closing quote is at column 18, so the missing `}` is placed at 19; counted in
    /// UTF-8 bytes it would be 20, as ë takes two. Something missing at the end is placed after the
    /// last text, not on the blank lines below it, and comment lines count as lines.
    /// </summary>
    [Theory]
    [InlineData("{ broken", "line 1, column 3: a name must be in double quotes, as \"broken\"")]
    [InlineData("{ 'ServerUrl': \"\" }", "line 1, column 3: a name must be in double quotes, as \"ServerUrl\"")]
    [InlineData("""{"ServerUrl": https://a.invalid}""", "line 1, column 15: `https://a.invalid` is not a value")]
    [InlineData("""{"SiteUrl": 01}""", "line 1, column 13: `01` is not a number")]
    [InlineData("""{"ServerUrl" ""}""", "line 1, column 14: a `:` is missing")]
    [InlineData("""{"ServerUrl": "" "SiteUrl": ""}""", "line 1, column 18: a `,` is missing")]
    [InlineData("""{"SiteUrl": "",,}""", "line 1, column 16: there is one `,` too many")]
    [InlineData("""{"ServerUrl": "https://a.invalid}""", "line 1, column 15: this text has no closing `\"`")]
    [InlineData("""{"ServerUrl": "a\q"}""", "line 1, column 18: a `\\` in a text begins no escape")]
    [InlineData("""{"DeveloperIds": ["7"}""", "line 1, column 22: a `]` is missing before this `}`")]
    [InlineData("{}}", "line 1, column 3: this `}` closes nothing")]
    [InlineData("""{"Platform": "Apple"} x""", "line 1, column 23: there is more after the end of the settings")]
    [InlineData("{\n  \"ServerUrl\": \"\",\n  \"SiteUrl\": \"Zoë\"\n", "line 3, column 19: a `}` is missing")]
    [InlineData("// Mine\n{\n  \"DeveloperIds\": [\"7\",\n\n", "line 3, column 24: a `]` is missing")]
    [InlineData("""{ "ServerURI": "x" }""", "line 1, column 16: there is no setting \"ServerURI\".")]
    [InlineData("{\n  \"DeveloperIds\": \"me\"\n}", "line 2, column 19: \"DeveloperIds\" must be a list of texts in quotes")]
    [InlineData("// Mine\n[]", "line 2, column 1: the settings must be one object, written in { }.")]
    [InlineData("""{"SiteUrl": null}""", "line 1, column 13: \"SiteUrl\" has no value. Leave it out for its default.")]
    public void ABrokenFileIsPlacedByLineAndColumnAsAnEditorCounts(string settings, string fault)
    {
        string message = Assert.Throws<LaunchException>(() => Load(settings)).Message;
        string expected = $"{Path.Combine(_folder, SettingsFile.Name)}, {fault}";
        // Just the beginning is compared, because advice may follow the fault. Math.Min keeps a
        // message that is too short from throwing here, so that the assertion can show it.
        Assert.Equal(expected, message[..Math.Min(expected.Length, message.Length)]);
    }

    /// <summary>
    /// A file of nothing but white space is treated like one of no length. The doubled braces stand
    /// for single ones in the message.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(" \r\n")]
    public void AnEmptyFileSaysHowToMeanNoSettings(string settings) => Assert.Equal(
        $"The settings file {Path.Combine(_folder, SettingsFile.Name)} is empty. Write {{ }} in it for no settings, or delete it.",
        Assert.Throws<LaunchException>(() => Load(settings)).Message);

    [Fact]
    public void AValueOfTheWrongKindIsQuotedAsWritten()
    {
        Assert.EndsWith("must be a list of texts in quotes, not \"me\".",
            Assert.Throws<LaunchException>(() => Load("""{ "DeveloperIds": "me" }""")).Message);
        // A long value is cut after 60 characters: `{"name": "` takes 10 and 50 of the 200 letters
        // follow, then the ellipsis and the full stop of the sentence.
        Assert.EndsWith($"not {{\"name\": \"{new string('W', 50)}….",
            Assert.Throws<LaunchException>(() => Load($$"""{ "DeviceModel": {"name": "{{new string('W', 200)}}"} }""")).Message);
    }

    [Fact]
    public void AFileSavedWithTheMarkOfItsEncodingIsRead()
    {
        // Encoding.UTF8 puts a byte order mark at the start of the file. Load writes without one,
        // so this test writes the file itself.
        File.WriteAllText(Path.Combine(_folder, SettingsFile.Name), """{ "Platform": "Apple" }""", Encoding.UTF8);
        Assert.Equal(DevicePlatform.Apple, LoadWritten().Platform);
    }

    /// <summary>
    /// Both ports are above 65535. The one after [::1] must be found behind the bracket, not at one
    /// of the colons within the address.
    /// </summary>
    [Theory]
    [InlineData("https://127.0.0.1:99999", "its port, 99999, must be a number from 1 to 65535")]
    [InlineData("http://[::1]:70000/", "its port, 70000, must be a number from 1 to 65535")]
    [InlineData("https://a b.invalid", "not a well-formed address")]
    [InlineData("ftp://a.invalid", "must be an address that begins with http:// or https://")]
    public void AnAddressIsRefusedForWhatIsWrongWithIt(string address, string reason) =>
        Assert.Contains(reason, Assert.Throws<LaunchException>(() => Load("{}", "--server", address)).Message);

    [Fact]
    public void ASettingsFileThatIsNotAnOrdinarySmallFileIsRefusedAtOnce()
    {
        string path = Path.Combine(_folder, SettingsFile.Name);
        // The cases are kept as actions because all of them use the same path, so each can be made
        // only after the one before is deleted. 300 << 10 is 307,200 characters, above the 262,144
        // bytes of 256 KB.
        List<(Action Make, string Reason)> cases =
            [(() => File.WriteAllText(path, $$"""{ "DeviceModel": "{{new string('x', 300 << 10)}}" }"""), "larger than 256 KB")];

        // Only Linux is asked what kind of file a path leads to; elsewhere the size limit and the deadline serve.
        if (OperatingSystem.IsLinux())
        {
            // Opening a pipe that has no writer blocks, and the two devices never come to an end,
            // so these must be refused by their kind and not by reading them.
            cases.AddRange([
                (() => MakePipe(path), "not an ordinary file but a pipe"),
                (() => File.CreateSymbolicLink(path, "/dev/zero"), "not an ordinary file but a device"),
                (() => File.CreateSymbolicLink(path, "/dev/urandom"), "not an ordinary file but a device"),
                (() => Directory.CreateDirectory(path), "not an ordinary file but a folder"),
            ]);
        }

        foreach ((Action make, string reason) in cases)
        {
            make();
            var timer = System.Diagnostics.Stopwatch.StartNew();
            Assert.Equal($"The settings file {path} cannot be used: it is {reason}.",
                Assert.Throws<LaunchException>(() => LoadWritten()).Message);
            // Refusing has to be quick as well as right: a load that waited for its input to end
            // would break this limit.
            Assert.InRange(timer.Elapsed.TotalSeconds, 0, 2);
            // A folder needs its own call. For a link, File.Delete removes the link and leaves the
            // device it leads to.
            if (Directory.Exists(path))
            {
                Directory.Delete(path);
            }
            else
            {
                File.Delete(path);
            }
        }
    }

    [Fact]
    public void AnErrorBoxKeepsToAReadableWidthAndLosesNoWord()
    {
        // The path holds no space, so it can be wrapped only by breaking it at a slash, as the
        // last assertion expects.
        string path = "/home/someone/" + string.Join('/', Enumerable.Repeat("a-long-folder-name", 6)) + "/settings.json";
        string message = $"The settings file {path} cannot be used. \"ServerUrl\" must be an address that begins with "
            + "http:// or https://, not \"ftp://example.org\".\nSee --help.";

        string[] lines = ErrorBox.Wrap(message).Split('\n');

        // The lower bound of 1 also rules out empty lines.
        Assert.All(lines, line => Assert.InRange(line.Length, 1, ErrorBox.LineLength));
        // Wrapping may change spaces and line breaks, so both are left out of the comparison and
        // every other character must remain in order.
        Assert.Equal(message.Replace("\n", "").Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
        Assert.Contains(lines, line => line.EndsWith("a-long-folder-name/", StringComparison.Ordinal));
    }

    /// <summary>
    /// The middle row sets both keys and shows that the settings win over the environment.
    /// </summary>
    [Theory]
    [InlineData("{}", "the-key-of-the-server", "the-key-of-the-server")]
    [InlineData("""{ "SignInKey": "the-key-of-the-settings" }""", "the-key-of-the-server", "the-key-of-the-settings")]
    [InlineData("{}", null, "")]
    public void TheGameTakesTheServersKeyFromTheEnvironmentWhenItsSettingsHaveNone(
        string settings, string? shared, string taken)
    {
        Environment.SetEnvironmentVariable(SignedTokens.KeyVariable, shared);
        try
        {
            Assert.Equal(taken, Load(settings).SignInKey);
        }
        finally
        {
            // Cleared even when the assertion fails, since later loads in this process would
            // otherwise take the key.
            Environment.SetEnvironmentVariable(SignedTokens.KeyVariable, null);
        }
    }

    /// <summary>
    /// "short" has 5 characters where 16 are needed. The message must name the source of the key,
    /// the setting in the first row and the variable in the second, so that the player knows which
    /// to change.
    /// </summary>
    [Theory]
    [InlineData("""{ "SignInKey": "short" }""", null, "\"SignInKey\" in ")]
    [InlineData("{}", "short", "NUMORA_SIGN_IN_KEY needs 16 or more characters, not 5")]
    public void AShortSignInKeyIsRefusedAtLaunch(string settings, string? shared, string named)
    {
        Environment.SetEnvironmentVariable(SignedTokens.KeyVariable, shared);
        try
        {
            Assert.Contains(named, Assert.Throws<LaunchException>(() => Load(settings)).Message);
        }
        finally
        {
            Environment.SetEnvironmentVariable(SignedTokens.KeyVariable, null);
        }
    }

    /// <summary>
    /// An empty list is a value, unlike null, which is refused for the same setting above.
    /// </summary>
    [Fact]
    public void AnEmptyListIsAList() => Assert.Empty(Load("""{ "DeveloperIds": [] }""").DeveloperIds);

    [Fact]
    public void WarningsReachTheLogWhileItIsSwitchedOff()
    {
        string path = Path.Combine(_folder, LogFile.Name);
        Singletons.Set<ILogger>(new LogFile(path));
        Log.Enabled = false;
        try
        {
            Log.Info("a detail");
            Log.Warning("a warning");
        }
        finally
        {
            // Takes the logger out before the file is read, and also when a log call throws.
            Singletons.Reset();
        }

        string logged = File.ReadAllText(path);
        Assert.Contains("Warning: a warning", logged);
        Assert.DoesNotContain("a detail", logged);
    }

    [Fact]
    public void AFolderServesOneCopyAtATimeAndMustBeWritable()
    {
        using (FolderLock.Take(_folder))
        {
            Assert.Contains("already running", Assert.Throws<LaunchException>(() => FolderLock.Take(_folder)).Message);
        }

        // Taking the folder again works once the first lock is disposed.
        FolderLock.Take(_folder).Dispose();
        // The lock leaves its file behind, the only one in the folder. A path below a file can't
        // become a folder, which makes it unwritable whatever rights the tests run with.
        string underAFile = Path.Combine(Directory.GetFiles(_folder).Single(), "data");
        Assert.Contains("cannot be written", Assert.Throws<LaunchException>(() => FolderLock.Take(underAFile)).Message);
    }

    /// <summary>
    /// The viewport is 540 by 960 in both windows, and the spare room is halved: (1000 - 540) / 2 =
    /// 230 at the sides, (1200 - 960) / 2 = 120 above and below.
    /// </summary>
    [Theory]
    [InlineData(1000, 960, 230, 0)]
    [InlineData(540, 1200, 0, 120)]
    public void TheCanvasIsCentredInAWindowOfAnotherShape(int width, int height, int left, int top)
    {
        var layout = new Letterbox(Screen.StandardSize, new Vector2(width, height));
        Assert.Equal(SKRectI.Create(left, top, 540, 960), layout.Viewport);
        // The viewport's top left corner is (-540, 960) on the canvas, whatever the margins, and
        // ToWindow must lead back to the same pixel.
        Assert.Equal(new Vector2(-540, 960), layout.ToCanvas(new Vector2(left, top)));
        Assert.Equal(new Vector2(left, top), layout.ToWindow(new Vector2(-540, 960)));
    }

    /// <summary>
    /// Runs the system's mkfifo and waits for it, since the pipe has to exist before the settings
    /// are loaded. It is called for Linux alone.
    /// </summary>
    private static void MakePipe(string path)
    {
        using var making = System.Diagnostics.Process.Start("mkfifo", [path]);
        making.WaitForExit();
        Assert.Equal(0, making.ExitCode);
    }

    private Deployment Load(string settings, params string[] args)
    {
        File.WriteAllText(Path.Combine(_folder, SettingsFile.Name), settings);
        return LoadWritten(args);
    }

    /// <summary>
    /// Loads whatever is at the settings path already, for tests that write it in a special way.
    /// The folder goes first on the command line, followed by the test's own arguments.
    /// </summary>
    private Deployment LoadWritten(params string[] args)
    {
        Deployment? loaded = null;
        // The parser hands its options to the callback, whose 0 is the exit code. The settings are
        // therefore passed out through a captured variable, which stays null if the callback is
        // not called.
        LaunchOptions.Parse(["--data-dir", _folder, .. args], options =>
        {
            loaded = SettingsFile.Load(options);
            return 0;
        });
        return loaded!;
    }
}
