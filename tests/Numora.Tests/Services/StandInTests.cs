using Microsoft.Extensions.Logging;

namespace Numora.Tests.ServicesTests;

public sealed class StandInTests : IDisposable
{
    private readonly ServicesRun _game = ServicesRun.Start();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AnAccountBookOfAnEarlierVersionKeepsItsAccountsAndWhoIsSignedIn()
    {
        string file = DataFolder.PathOf("earlier-accounts.json");
        File.WriteAllText(file, """
            {"Accounts": [{"Id": "123", "Name": "Ada", "Token": "a token of an earlier version"}],
             "Grants": {"123": ["public_profile"]}}
            """);

        var book = new AccountBook(file);

        // Named ignores case here: "ada" finds the stored Ada with id 123 instead of adding an
        // account.
        Assert.Equal(("123", true), (book.Named("ada").Id, book.Grants.ContainsKey("123")));
        // The trailing star would also match a copy set aside as damaged, so a single match shows
        // the file was accepted in place.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(file)!, "earlier-accounts*"));
    }

    [Fact]
    public void AnAccountBookThatIsNoOrdinaryFileIsSetAsideAndTheAccountsStartEmpty()
    {
        string file = DataFolder.PathOf("linked-accounts.json");
        // The link leads to a device; /dev/zero never comes to an end, so reading it whole would
        // not return.
        File.CreateSymbolicLink(file, OperatingSystem.IsWindows() ? "NUL" : "/dev/zero");

        var book = new AccountBook(file);

        Assert.Empty(book.Accounts);
        Assert.True(File.Exists(file + ".damaged"));
        book.Named("Ada");
        // A second book reads the path afresh, which shows that Ada was saved there once the link
        // had been moved away.
        Assert.Single(new AccountBook(file).Accounts);
    }

    [Fact]
    public void EscapeCancelsOnlyThePurchaseSheet()
    {
        List<int> answers = [];
        AppManager.instance.buyProduct(DatabaseManager.instance.GetIAPProductById("vorenta2")!, outcome => answers.Add(outcome.Status));
        _game.Run(1);
        // The sheet owns even the corner of the window, so it covers what lies beneath.
        Assert.NotNull(Input.NodeAt(Vector2.Zero)?.Closest<SystemSheet>());

        _game.Press(Key.Escape);
        // False means that the sheet used up the key press, leaving none for the screen beneath.
        Assert.False(Input.TakeBackKey());
        _game.Run(1);

        Assert.Equal([Constants.UserCancelled], answers);
        Assert.Empty(HeadlessHost.Shown<SystemSheet>());
    }

    [Fact]
    public void TheReviewSheetTakesTheFocusAndComesOncePerRequest()
    {
        List<bool> focus = [], outcomes = [];
        ReviewInfo? info = null;
        Application.FocusChanged += focus.Add;
        PlatformServices.Review.RequestInfo(granted => info = granted);
        _game.Run(1);

        PlatformServices.Review.Launch(info!, outcomes.Add);
        _game.Run(1);
        _game.Click("4 stars");
        _game.Click("Submit");
        // The same info launched again must answer false without a sheet, so focus still holds
        // only one loss and one return.
        PlatformServices.Review.Launch(info!, outcomes.Add);
        _game.Run(1);

        Assert.Equal([false, true], focus);
        Assert.Equal([true, false], outcomes);
        Assert.Equal("4", Assert.Single(LocalServices.Review.Journal.Entries)["stars"]);
    }

    [Theory]
    [InlineData("""{"targetScene":"Nowhere","targetPanel":"Shop"}""", "Shop")]
    [InlineData("[1]", null)]
    [InlineData("", null)]
    public void AMessageInTheInboxIsCountedAndCanBeTapped(string serverMessage, string? panel)
    {
        PushInbox inbox = LocalServices.Push.Inbox;
        inbox.Drop(new PushMessage("A gift", "Come back", new() { ["server_message"] = serverMessage }));
        inbox.Drop(new PushMessage("Another", null));
        // A file that is not valid JSON must not keep the other two messages from arriving, and it
        // too must be gone from the *.json files.
        File.WriteAllText(Path.Combine(inbox.Folder, "broken.json"), "{");
        _game.Run(2);

        _game.Click("A gift");

        Assert.Equal((panel, 0), (Globals.targetPanel, LocalServices.Push.Badge));
        Assert.Single(LocalServices.Analytics.Journal.Named("Push_Rec"));
        Assert.Empty(Directory.GetFiles(inbox.Folder, "*.json"));
        Assert.Equal(LocalServices.Push.Token, DatabaseManager.instance.GetUserProfile()!.pushDeviceToken);
    }

    [Fact]
    public void AFileInTheInboxThatIsNoOrdinarySmallFileIsSetAsideWithoutHoldingTheGame()
    {
        List<string> logged = [];
        // Set before the game sees the files, so that every line about them is recorded.
        Singletons.Set<ILogger>(new LogRecorder(logged));
        string folder = LocalServices.Push.Inbox.Folder;
        Directory.CreateDirectory(folder);
        List<string> expected = ["The push message 070-long.json is larger than 64 KB: it is set aside as 070-long.json.damaged."];
        // 1 << 20 is 1,048,576 letters, far above the 64 KB limit of 65,536 bytes.
        File.WriteAllText(Path.Combine(folder, "070-long.json"), $$"""{"title": "{{new string('W', 1 << 20)}}"}""");

        // Only Linux is asked what kind of file a path leads to.
        if (OperatingSystem.IsLinux())
        {
            // Opening a pipe to read normally waits for a writer, and none comes here.
            using (var making = System.Diagnostics.Process.Start("mkfifo", [Path.Combine(folder, "050-fifo.json")]))
            {
                making.WaitForExit();
            }

            File.CreateSymbolicLink(Path.Combine(folder, "060-zero.json"), "/dev/zero");
            // Put in front because the lines are compared in order, and 050 and 060 are expected
            // before 070.
            expected.InsertRange(0, [
                "The push message 050-fifo.json is not an ordinary file but a pipe: it is set aside as 050-fifo.json.damaged.",
                "The push message 060-zero.json is not an ordinary file but a device: it is set aside as 060-zero.json.damaged.",
            ]);
        }

        File.WriteAllText(Path.Combine(folder, "080-good.json"), """{"title": "Still here"}""");
        var timer = System.Diagnostics.Stopwatch.StartNew();
        _game.Run(2);
        Assert.InRange(timer.Elapsed.TotalSeconds, 0, 10);

        _game.Click("Still here");
        Assert.Equal(expected, logged.Where(line => line.StartsWith("The push message", StringComparison.Ordinal)));
        Assert.Equal(expected.Count, Directory.GetFiles(folder, "*.damaged").Length);
        // Another run must add no lines: a file set aside is not reported again.
        _game.Run(2);
        Assert.Equal(expected.Count, logged.Count(line => line.StartsWith("The push message", StringComparison.Ordinal)));
    }

    [Fact]
    public void AJournalKeepsTheNewestWithinItsLimit()
    {
        var journal = new Journal("small", sizeLimit: 1000);
        for (int i = 0; i < 100; i++)
        {
            journal.Write("tick", ("n", i));
        }

        Assert.Equal("99", journal.Entries[^1]["n"]);
        // The sum takes in each file of this journal. It may reach twice the limit of 1000, but
        // must not fall below the limit once 100 entries are written.
        Assert.InRange(new DirectoryInfo(DataFolder.PathOf("reports")).GetFiles("small.*").Sum(file => file.Length), 1000, 2000);
    }

    [Fact]
    public void ALoggedErrorBecomesACrashReport()
    {
        Log.Guard(static () => throw new InvalidOperationException("Out of blocks"));

        Assert.Contains("Out of blocks", Assert.Single(LocalServices.Crashes.Journal.Entries)["exception"]);
        // This error was provoked on purpose; left in the list, it would fail the test on
        // disposal.
        _game.Errors.Clear();
    }

    [Fact]
    public void AToastShownAgainGetsItsFullTime()
    {
        Notification2 toast = Scenes.Persistent.Add(new Notification2());
        toast.show("First", 1.4f);
        _game.Run(2);

        toast.show("Second", 1.4f);
        _game.Run(1.8f);
        // Counted from the first show, 3.8 seconds have passed; the toast is still up because the
        // second show began its time anew. One second later, 2.8 after that show, it is gone.
        Assert.Equal([0.8f, 1], toast.Children.Select(part => part.Alpha));
        _game.Run(1);
        Assert.Empty(HeadlessHost.Shown<Notification2>());
    }
}
