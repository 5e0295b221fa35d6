/*
 * Writes a sample of each kind of file, asks for two Facebook replies, and compares all seven
 * texts in one assertion. The arrays pair by position, so a new entry in one needs its partner at
 * the same index in the other. Values that change between runs are replaced first: account ids
 * become A and B, and SignedInOn becomes "here".
 */
using System.Text.RegularExpressions;

namespace Numora.Tests.ServicesTests;

/// <summary>
/// What the stand-ins write, byte for byte: their files are read by earlier copies of the game and by the tools, so
/// names, order, escapes and number forms stay as they are.
/// </summary>
public sealed class StandInFileTests : IDisposable
{
    private const string Awkward = "Zoë \"<b>\" & 1/2 \u2028";

    private readonly ServicesRun _game = ServicesRun.Start();

    public void Dispose() => _game.Dispose();

    [Fact]
    public async Task EachKindOfFileIsWrittenAsBefore()
    {
        var ledger = new StoreLedger
        {
            Owned = ["vorenta2"],
            Unfinished = [new StorePurchase("t-1", Awkward)],
            Subscriptions = { ["vip"] = new SubscriptionDetails("vip", Clock.Now, Clock.Now.AddMonths(1), false, true) },
        };
        // Saved before the clock moves again: the expected times are just under a second past noon
        // because Start has already run one second.
        ledger.Save();

        string accounts = DataFolder.PathOf("format-accounts.json");
        var book = new AccountBook(accounts);
        book.Grant(book.Named(Awkward), ["public_profile", "user_friends"]);

        var journal = new Journal("format");
        // 1L << 40 is 1099511627776, too large for 32 bits, so it shows that a long is written
        // whole.
        journal.Write("event", ("text", Awkward), ("count", 3), ("price", 0.99), ("long", 1L << 40), ("yes", true));

        var inbox = new PushInbox();
        inbox.Drop(new PushMessage(Awkward, null, new() { ["server_message"] = "{\"a\":1}" }));
        string message = File.ReadAllText(Assert.Single(Directory.GetFiles(inbox.Folder)));

        string bucketFolder = DataFolder.PathOf("format-bucket");
        var bucket = new FolderBucket(bucketFolder);
        bucket.Start();
        string content = DataFolder.PathOf("format-content.txt");
        File.WriteAllText(content, "x");
        await bucket.PutFile("share/a.html", content, "text/html", new Dictionary<string, string> { ["title"] = Awkward });

        var facebook = new LocalFacebook(book);
        facebook.LogInAs(book.Named(Awkward), "public_profile", "user_friends");
        // Named adds an account at its first use and finds it afterwards. Bo is there to give the
        // friends reply an entry.
        book.Named("Bo");
        string me = "", friends = "";
        facebook.Get("me", result => me = result.RawResult);
        facebook.Get("me/friends", result => friends = result.RawResult);
        // Gives both callbacks time to arrive; until then the replies are empty strings.
        _game.Run(1);

        // The journal's literal has an empty line before its closing quotes, which keeps the
        // newline that ends each entry in the file.
        string[] expected =
            [
                """{"owned":["vorenta2"],"unfinished":[{"transactionId":"t-1","productId":"Zo\u00EB \u0022\u003Cb\u003E\u0022 \u0026 1/2 \u2028"}],"subscriptions":{"vip":{"productId":"vip","purchaseDate":"2027-03-10T12:00:00.999996+00:00","expiryDate":"2027-04-10T12:00:00.999996+00:00","isExpired":false,"isCancelled":true}}}""",
                """{"Accounts":[{"Id":"A","Name":"Zo\u00EB \u0022\u003Cb\u003E\u0022 \u0026 1/2 \u2028"},{"Id":"B","Name":"Bo"}],"Grants":{"A":["public_profile","user_friends"]},"SignedInOn":"here"}""",
                """
            {"time":"2027-03-10T12:00:00.999996Z","name":"event","userId":null,"parameters":{"text":"Zo\u00EB \u0022\u003Cb\u003E\u0022 \u0026 1/2 \u2028","count":3,"price":0.99,"long":1099511627776,"yes":true}}

            """,
                """{"title":"Zo\u00EB \u0022\u003Cb\u003E\u0022 \u0026 1/2 \u2028","text":null,"userData":{"server_message":"{\u0022a\u0022:1}"}}""",
                """{"ContentType":"text/html","Metadata":{"title":"Zo\u00EB \u0022\u003Cb\u003E\u0022 \u0026 1/2 \u2028"}}""",
                """{"id":"A","name":"Zo\u00EB \u0022\u003Cb\u003E\u0022 \u0026 1/2 \u2028"}""",
                """{"data":[{"id":"B"}]}""",
            ];
        string[] got =
            [
                File.ReadAllText(DataFolder.PathOf("store.json")),
                Regex.Replace(File.ReadAllText(accounts), "\"SignedInOn\":\"[^\"]*\"", "\"SignedInOn\":\"here\"")
                    .Replace(book.Named(Awkward).Id, "A").Replace(book.Named("Bo").Id, "B"),
                File.ReadAllText(DataFolder.PathOf("reports", "format.jsonl")),
                message,
                File.ReadAllText(Path.Combine(bucketFolder, "details", "share", "a.html.json")),
                me.Replace(book.Named(Awkward).Id, "A"),
                friends.Replace(book.Named("Bo").Id, "B"),
            ];
        Assert.Equal(expected, got);
    }
}
