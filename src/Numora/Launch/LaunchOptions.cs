using System.CommandLine;

namespace Numora;

/// <summary>What the command line asks for.</summary>
/// <param name="DataDir">The folder for progress, settings and the log.</param>
/// <param name="Server">A game server to use in place of the one in the settings file or the built-in one.</param>
internal sealed record LaunchOptions(string DataDir, string? Server = null)
{
    public static LaunchOptions Default => new(Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "NumoraPuzzle"));

    /// <summary>
    /// Answers <c>--help</c>, <c>--version</c> and mistakes itself; otherwise returns what <paramref name="run"/> does.
    /// </summary>
    public static int Parse(string[] args, Func<LaunchOptions, int> run)
    {
        var dataDir = new Option<string>("--data-dir")
        {
            HelpName = "DIR",
            Description = $"The folder for progress, the log and {SettingsFile.Name}.",
            DefaultValueFactory = _ => Default.DataDir,
        };
        var server = new Option<string>("--server")
        {
            HelpName = "URL",
            Description = "Play on a shared game server instead of the built-in one.",
        };
        var command = new RootCommand($"{Program.Title}: chain equal numbers and merge them.") { dataDir, server };
        command.SetAction(given => run(new LaunchOptions(given.GetRequiredValue(dataDir), given.GetValue(server))));

        ParseResult parsed = command.Parse(args);
        return parsed.Errors is [var mistake, ..]
            ? throw new LaunchException($"{mistake.Message} See --help.")
            : parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }
}
