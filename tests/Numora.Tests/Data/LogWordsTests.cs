using Microsoft.Extensions.Logging;

namespace Numora.Tests.DataTests;

/// <summary>What the log says of trouble to be expected: each thing once, in its own words, and never as a defect.</summary>
public sealed class LogWordsTests
{
    private readonly List<string> _logged = [];

    [Fact]
    public void AReportMadeBeforeTheBuiltInServerHasAnAddressWaitsForIt()
    {
        List<int> answers = [];
        using var game = new TestGame(new() { Deploy = _ => Singletons.Set<ILogger>(new LogRecorder(_logged)) });
        _ = new QUARNHttpRequest((status, _) => answers.Add(status), Constants.GetIAP, "IAPMgr", "GetIAP", null);

        game.ReachHome();

        Assert.DoesNotContain(_logged, line => line.StartsWith("Nothing is sent", StringComparison.Ordinal));
        Assert.Equal([Constants.Success], answers);
    }

    [Fact]
    public void PreferencesThatTheDiskRefusesAreReportedOnceUntilItTakesThemAgain()
    {
        using TestGame game = Start();
        string path = Path.Combine(game.Folder, "preferences.json");
        File.Delete(path);
        Directory.CreateDirectory(path);

        for (int change = 0; change < 6; change++)
        {
            PreferenceStore.SetInt(PrefKeys.Music, change % 2);
            game.Settle(1);
        }

        Directory.Delete(path);
        game.Settle(1);

        Assert.Equal(["The preferences could not be saved", "The preferences are saved again."],
            _logged.Where(line => line.StartsWith("The preferences", StringComparison.Ordinal))
                .Select(line => line.Split(':')[0]));
    }

    private TestGame Start() =>
        TestGame.AtHome(new() { Deploy = _ => Singletons.Set<ILogger>(new LogRecorder(_logged)) });
}
