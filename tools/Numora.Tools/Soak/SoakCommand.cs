/*
 * Builds the `soak` command line verb and runs it. Parsed options flow from the command's action
 * into one `Soak` object, which plays the game and keeps the counters, trail and step number that
 * are reported afterwards. A thrown exception is the only sign of failure, and the summary is
 * printed whether or not one occurred. The returned failure count becomes the process exit code,
 * so zero means the run passed.
 */
using System.CommandLine;
using System.Text.Json;

namespace Numora.Tools;

internal static class SoakCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The same seed repeats a run.", DefaultValueFactory = _ => 1 };
        var moves = new Option<int>("--moves") { Description = "How many chains to merge.", DefaultValueFactory = _ => 1000 };
        var startExp = new Option<int?>("--start-exp")
        {
            Description = $"Begin each game with a highest block of 2 to this power; {BlockValue.InfinityExp} is infinity.",
        };
        startExp.Validators.Add(result =>
        {
            // An omitted option yields null, which the pattern does not match, so leaving out
            // --start-exp passes and `Play` receives null.
            if (result.GetValueOrDefault<int?>() is { } exp && !BlockValue.IsValid(exp))
            {
                result.AddError($"--start-exp lies between {BlockValue.LowestExp} and {BlockValue.InfinityExp}.");
            }
        });
        var picture = new Option<string>("--picture") { Description = "A PNG file for the screen at a failure." };
        var kills = new Option<bool>("--kills")
        {
            Description = "Also kill the game at random steps, right after payments and in database writes, and start it again.",
        };
        var command = new Command("soak", "Plays the whole game at random, without a display, and checks it after each step.")
        {
            seed, moves, startExp, picture, kills,
        };
        command.SetAction(parsed => Run(
            parsed.GetValue(seed), parsed.GetValue(moves), parsed.GetValue(startExp), parsed.GetValue(picture), parsed.GetValue(kills)));
        return command;
    }

    private static int Run(int seed, int moves, int? startExp, string? picture, bool kills)
    {
        using var soak = new Soak(seed, kills);
        // Ends as 0 or 1, because the first exception abandons the rest of the run.
        int failures = 0;
        try
        {
            soak.Play(moves, startExp);
        }
        catch (Exception failure)
        {
            failures++;
            Console.Error.WriteLine(string.Join('\n', soak.Trail));
            // A `SoakFailure` prints only its message, since the trail above it tells the story;
            // any other exception prints in full, with its type and stack trace.
            Console.Error.WriteLine($"FAILED at seed {seed}, step {soak.Steps}: {(failure is SoakFailure ? failure.Message : failure)}");
            if (picture is not null)
            {
                // Must happen before the method returns, because `soak` is disposed there.
                HeadlessHost.SavePicture(picture);
            }
        }

        Console.WriteLine("Screens seen: " + string.Join(", ", soak.ScreensSeen.Order()));
        // Property names here become the JSON keys, so renaming one changes the output for
        // whatever reads it. After a failure the counters show how far the run got, so `moves` can
        // be lower than the number asked for.
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            seed,
            moves = soak.Moves,
            steps = soak.Steps,
            restarts = soak.Restarts,
            kills = soak.Kills,
            killsInWrites = soak.Cuts,
            claimVisits = soak.ClaimVisits,
            claimsPaid = soak.ClaimsPaid,
            purchasesDelivered = soak.PurchasesDelivered,
            signIns = soak.SignIns,
            damagedPreferences = soak.DamagedPreferences,
            serverOutages = soak.ServerOutages,
            weeksBestChecks = soak.WeeksBestChecks,
            highestExp = soak.HighestExp,
            screensSeen = soak.ScreensSeen.Count,
            failures,
        }));
        return failures;
    }
}
