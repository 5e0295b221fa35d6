using System.Reflection;
using Microsoft.Extensions.Logging;

namespace Numora.Tests.LaunchTests;

public sealed class LaunchTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheExampleSettingsExplainEveryValueWithItsDefault()
    {
        string example = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "settings.example.json"));
        Assert.Equivalent(new Deployment(), Load(example), strict: true);
        Assert.All(typeof(Deployment).GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(value => value.CanWrite),
            value => Assert.Contains($"\"{value.Name}\":", example));
    }

    [Fact]
    public void TheFileOverridesTheDefaultsAndTheCommandLineOverridesTheFile()
    {
        const string Settings = """{ "serverUrl": "https://a.invalid", "Platform": "Apple", "DeveloperIds": ["7"] }""";
        Assert.Equivalent(
            new Deployment { ServerUrl = "http://localhost:5000", Platform = DevicePlatform.Apple, DeveloperIds = ["7"] },
            Load(Settings, "--server", "http://localhost:5000"));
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

        FolderLock.Take(_folder).Dispose();
        string underAFile = Path.Combine(Directory.GetFiles(_folder).Single(), "data");
        Assert.Contains("cannot be written", Assert.Throws<LaunchException>(() => FolderLock.Take(underAFile)).Message);
    }

    [Theory]
    [InlineData(1000, 960, 230, 0)]
    [InlineData(540, 1200, 0, 120)]
    public void TheCanvasIsCentredInAWindowOfAnotherShape(int width, int height, int left, int top)
    {
        var layout = new Letterbox(Screen.StandardSize, new Vector2(width, height));
        Assert.Equal(SKRectI.Create(left, top, 540, 960), layout.Viewport);
        Assert.Equal(new Vector2(-540, 960), layout.ToCanvas(new Vector2(left, top)));
        Assert.Equal(new Vector2(left, top), layout.ToWindow(new Vector2(-540, 960)));
    }

    private Deployment Load(string settings, params string[] args)
    {
        File.WriteAllText(Path.Combine(_folder, SettingsFile.Name), settings);
        Deployment? loaded = null;
        LaunchOptions.Parse(["--data-dir", _folder, .. args], options =>
        {
            loaded = SettingsFile.Load(options);
            return 0;
        });
        return loaded!;
    }
}
