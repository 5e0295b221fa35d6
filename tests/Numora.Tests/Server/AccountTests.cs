/*
 * Sends forms to a server under test and checks which installation may act for which player. A
 * Visitor's Key stands for the installation, so two visitors with one Key are the same device
 * playing different players. SignedIn only fills in the form; the server decides when Send, Scored
 * or Save delivers it. A guest's upload without an account, from a device that was signed in,
 * counts as signing out. Time passes by advancing the server's clock, and reasons for refusals are
 * read from the answers and from the recorded log.
 */
using System.Net;
using Numora.Server;
using static Numora.Game.Online.LeaderBoardTypes;

namespace Numora.Tests.ServerTests;

/// <summary>Sign-in tokens, guests left behind and deletions, as installations that write their forms by hand see them.</summary>
public sealed class AccountTests : IDisposable
{
    private const string Profiles = "userProfileMgr";

    private static readonly int[] EveryBoard =
        [GROUP, GLOBAL, FRIENDS, WEEKLY, MONTHLY, COUNTRY, RELATIVE_GROUP, RELATIVE_GLOBAL, RELATIVE_COUNTRY];

    /// <summary>
    /// The server's logger writes here, and the tests search it for the reasons of refusals.
    /// </summary>
    private readonly List<string> _logged = [];
    private readonly ServerUnderTest _server;

    public AccountTests() => _server = new ServerUnderTest(logger: new LogRecorder(_logged));

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// The last value is how the refusal goes on after "it". The expiry is given only to the hour
    /// because its minutes differ between the providers: the first pass moves the clock 11 minutes,
    /// so the second token expires that much later.
    /// </summary>
    [Theory]
    [InlineData("fresh", HttpStatusCode.OK, null)]
    [InlineData("forged", HttpStatusCode.Forbidden, "was signed with another key")]
    [InlineData("expired", HttpStatusCode.Forbidden, "expired at 2026-06-17 12:")]
    [InlineData("another's", HttpStatusCode.Forbidden, "proves another account")]
    [InlineData("another game's", HttpStatusCode.Forbidden, "was issued for another game")]
    [InlineData("another provider's", HttpStatusCode.Forbidden, "was issued by another provider")]
    [InlineData("tampered", HttpStatusCode.Forbidden, "was signed with another key")]
    [InlineData("rubbish", HttpStatusCode.Forbidden, "is not a sign-in token")]
    public void ASignInIsTakenOnlyWithATokenThatProvesTheAccount(string token, HttpStatusCode expected, string? cause)
    {
        // Both providers use one server, so the user ids carry the provider's name to keep the
        // passes apart.
        foreach (string provider in new[] { LoginTypes.Facebook, LoginTypes.Apple })
        {
            // The upload stores this guest under the account, so that a later sign-in has a player
            // to find.
            Visitor first = SignedIn(new Visitor(_server, $"first{provider}"), provider, "77").Scored("500");
            first.Send(Profiles, SignInOperation(provider)).Data<UserProfile[]>();
            // Kept apart from the token that SignedIn gave the first visitor. That one belongs to
            // the first installation and would be refused here for a different reason.
            string issued = _server.Tokens.Issue(provider, "77", TimeSpan.FromMinutes(10));
            // Each unsound token differs from the sound one in a single respect. The tampered one
            // has its middle part replaced under the old signature, so it is refused in the same
            // words as the forged one. "expired" takes the default and is aged below.
            string proof = token switch
            {
                "fresh" => issued,
                "forged" => new SignedTokens("a key that the server does not know", _server.Time)
                    .Issue(provider, "77", TimeSpan.FromMinutes(10)),
                "another's" => _server.Tokens.Issue(provider, "88", TimeSpan.FromMinutes(10)),
                "another game's" => _server.Tokens.Issue(provider, "77", TimeSpan.FromMinutes(10), audience: "other"),
                "another provider's" => _server.Tokens.Issue(provider == "FB" ? "APPLE" : "FB", "77", TimeSpan.FromMinutes(10)),
                "tampered" => issued.Replace(issued.Split('.')[1], Base64Url("""{"iss":"FB","aud":"vorenta","sub":"77"}""")),
                "rubbish" => "a.b.c",
                _ => issued,
            };
            // Eleven minutes outlast the ten that the token was issued for.
            if (token == "expired")
            {
                _server.Time.Advance(TimeSpan.FromMinutes(11));
            }

            // A second installation, or a later login, has a token of its own.
            var second = new Visitor(_server, $"second{provider}");
            Answer answer = SignedIn(second, provider, "77", proof).Send(Profiles, SignInOperation(provider));

            Assert.Equal(expected, answer.Status);
            if (expected == HttpStatusCode.OK)
            {
                Assert.Equal(first.Profile.userId, Assert.Single(answer.Data<UserProfile[]>()).userId);
            }
            else
            {
                Assert.StartsWith($"The sign-in token was refused: it {cause}", answer.Envelope.errorMsg, StringComparison.Ordinal);
                Assert.Equal(Constants.Failure, answer.Envelope.status);
                // Exactly one line may report the refusal, with its cause but without the token.
                // The log is cleared afterwards, or the next provider's pass would find two such
                // lines.
                string refusal = Assert.Single(_logged, line => line.Contains("sign-in token was refused", StringComparison.Ordinal));
                Assert.Contains(cause!, refusal, StringComparison.Ordinal);
                Assert.DoesNotContain(proof, refusal, StringComparison.Ordinal);
                _logged.Clear();
            }
        }
    }

    /// <summary>
    /// Follows one token through its life for each provider: taken by the owner's installation,
    /// tried by strangers, and ended by the owner's sign-out. The four refusals of each pass are
    /// compared with the log at the end.
    /// </summary>
    [Fact]
    public void ATokenServesOneInstallationAndASignOutEndsTheTokensIssuedBeforeIt()
    {
        List<string> tokens = [];
        foreach (string provider in new[] { LoginTypes.Facebook, LoginTypes.Apple })
        {
            string Issue() => _server.Tokens.Issue(provider, "77", TimeSpan.FromMinutes(10));
            // Folds the outcomes into one string: the status name on a refusal, the id of the
            // player found, or "new account" when the account has none yet. Without a key the
            // visitor is an installation never seen before.
            string SignInWith(string token, string userId, string? key = null)
            {
                Visitor visitor = SignedIn(new Visitor(_server, userId) { Key = key ?? Guid.NewGuid().ToString() }, provider, "77", token);
                Answer answer = visitor.Send(Profiles, SignInOperation(provider));
                return answer.Status != HttpStatusCode.OK ? answer.Status.ToString()
                    : answer.Data<UserProfile[]>().SingleOrDefault()?.userId ?? "new account";
            }

            // The first sign-in finds no player but already ties the token to ownerKey.
            string token = Issue(), owner = $"owner {provider}", ownerKey = Guid.NewGuid().ToString();
            Assert.Equal("new account", SignInWith(token, owner, ownerKey));
            // This upload gives the account its player. The next sign-in, with the same key and
            // token, must return that player although its form names another guest.
            SignedIn(new Visitor(_server, owner) { Key = ownerKey }, provider, "77", token).Scored("500");
            Assert.Equal(owner, SignInWith(token, "the owner's guest, later", ownerKey));

            // Replayed from strangers' installations, before and after the owner signs out, and on the owner's own after it.
            Assert.Equal("Forbidden", SignInWith(token, "stranger"));
            // Issued before the sign-out but not presented until after it, so its age is the only
            // ground for refusing it.
            string unused = Issue();
            // Puts a second between the token's issue and the sign-out, so that the one is clearly
            // earlier than the other.
            _server.Time.Advance(TimeSpan.FromSeconds(1));
            // The owner's key uploads a guest with no account in its form, and that is the
            // sign-out.
            new Visitor(_server, $"the owner's next guest {provider}") { Key = ownerKey }.Scored("1");
            Assert.Equal("Forbidden", SignInWith(token, "second stranger"));
            Assert.Equal("Forbidden", SignInWith(unused, "third stranger"));
            Assert.Equal("Forbidden", SignInWith(token, $"the owner's next guest {provider}", ownerKey));

            // A token issued since brings the owner back.
            Assert.Equal(owner, SignInWith(Issue(), $"the owner's next guest {provider}", ownerKey));
            tokens.AddRange([token, unused]);
        }

        string[] refusals = [.. _logged.Where(line => line.Contains("token was refused", StringComparison.Ordinal))];
        // In the order of the calls above: two strangers with the taken token, a third with the
        // unused one, then the owner's own installation with its old one. The list is compared
        // twice over, once for each provider.
        string[] reasons =
        [
            "it was taken by another installation", "it was taken by another installation",
            "it was issued before its account signed out", "this installation signed out of its account after taking it",
        ];
        // The second piece of each line is the reason, which follows the first colon and space.
        Assert.Equal([.. reasons, .. reasons], refusals.Select(line => line.Split(": ")[1]));
        Assert.All(tokens, token => Assert.DoesNotContain(_logged, line => line.Contains(token, StringComparison.Ordinal)));
    }

    [Fact]
    public void ASaveIsKeptThoughItsTokenHasExpiredWhenTheInstallationPlaysThePlayer()
    {
        Visitor phone = SignedIn(new Visitor(_server, "ada"), LoginTypes.Facebook, "7").Scored("900");
        // This sign-in, made while the token is good, is what lets the phone go on saving after it
        // has expired.
        phone.Send(Profiles, "GetUserProfileByFBId").Data<UserProfile[]>();
        // As old as the phone's token when it is used, but never presented before, so nothing has
        // proved the newcomer's account.
        string newcomersToken = _server.Tokens.Issue(LoginTypes.Facebook, "8", TimeSpan.FromMinutes(10));
        _server.Time.Advance(TimeSpan.FromMinutes(11));

        // The form still carries the expired token, and the save must reach the weekly board all
        // the same.
        phone.Saved(profile => profile.score = "7000");
        Assert.Equal("7000", phone.Rows(WEEKLY).Single().score);
        Answer newcomer = SignedIn(new Visitor(_server, "newcomer"), LoginTypes.Facebook, "8", newcomersToken).Save();
        Assert.Equal(HttpStatusCode.Forbidden, newcomer.Status);
    }

    /// <summary>
    /// A guest counts as left behind once its installation signs in to an account that already has
    /// a player. The tablet does this twice, and the guest it leaves must vanish from the boards
    /// each time.
    /// </summary>
    [Fact]
    public void AGuestThatNoInstallationPlaysLeavesEveryBoardAndItsGroup()
    {
        Visitor phone = SignedIn(new Visitor(_server, "phone guest"), LoginTypes.Facebook, "7").Scored("5000");
        phone.Send(Profiles, "GetUserProfileByFBId").Data<UserProfile[]>();
        Visitor tablet = new Visitor(_server, "tablet guest").Scored("5618");
        Visitor stranger = new Visitor(_server, "stranger").Scored("10");
        AssertOnEveryBoard(stranger, "phone guest", "tablet guest", "stranger");

        // The tablet signs in to the phone's account, and its guest is nobody's now.
        SignedIn(tablet, LoginTypes.Facebook, "7");
        Assert.Equal("phone guest", tablet.Send(Profiles, "GetUserProfileByFBId").Data<UserProfile[]>().Single().userId);
        AssertOnEveryBoard(stranger, "phone guest", "stranger");

        // Signing out makes a guest that plays; signing in again leaves it behind too.
        var afterSignOut = new Visitor(_server, "second tablet guest") { Key = tablet.Key };
        // The tablet's key with no account in the form signs the tablet out, and its new guest
        // takes a place on the boards.
        afterSignOut.Scored("20");
        AssertOnEveryBoard(stranger, "phone guest", "second tablet guest", "stranger");
        SignedIn(afterSignOut, LoginTypes.Facebook, "7").Send(Profiles, "GetUserProfileByFBId").Data<UserProfile[]>();
        AssertOnEveryBoard(stranger, "phone guest", "stranger");

        // Their seats in the group go to the next players who join.
        Visitor[] crowd = [.. Enumerable.Range(1, 49).Select(n => new Visitor(_server, $"p{n}").Scored("1"))];
        // Two players remain, so p1 to p48 fill the group to 50 and p49 is first in a new one. Had
        // the two abandoned guests kept their seats, the group would have been full at p46.
        Assert.Equal(50, crowd[^2].Rows(GROUP).Count);
        Assert.Equal("1:p49", crowd[^1].Board(GROUP));
    }

    [Fact]
    public void ADeletedPlayerStaysDeletedWhicheverInstallationUploadsNext()
    {
        (Visitor phone, Visitor tablet) = AdaOnPhoneAndTablet();
        var stranger = new Visitor(_server, "stranger");
        stranger.Scored("1");
        // Signing in does not change the visitor itself, so the test makes the tablet play ada, in
        // the profile and in the form alike.
        tablet.Profile.userId = tablet.Form["userId"] = "ada";

        Assert.Equal(Replies.Success, tablet.Send(Profiles, "RemoveMyData", "{}").Data<int>());
        // Neither the other device, nor the one that asked for the deletion, nor a mere session
        // report may bring the player back. Each must be told that it is gone.
        foreach (Func<Answer> attempt in new Func<Answer>[]
            { phone.Save, tablet.Save, () => phone.Send("analyticsMgr", "saveUserSession", new { time = 20 }) })
        {
            Answer answer = attempt();
            Assert.Equal(HttpStatusCode.Gone, answer.Status);
            Assert.Contains("deleted", answer.Envelope.errorMsg, StringComparison.Ordinal);
        }

        Assert.Equal("1:stranger", stranger.Board(GLOBAL));
        Assert.Empty(stranger.Send(Profiles, "GetUserProfile", new { userId = "ada" }).Data<UserProfile[]>());

        // The account itself may start again, with a player of its own.
        Visitor fresh = SignedIn(new Visitor(_server, "new guest"), LoginTypes.Facebook, "7");
        // An empty answer means that the account no longer leads to the deleted player and is free
        // to take another.
        Assert.Empty(fresh.Send(Profiles, "GetUserProfileByFBId").Data<UserProfile[]>());
    }

    [Fact]
    public void AnInstallationThatSignedOutNoLongerSpeaksForTheAccountUntilItSignsInAgain()
    {
        (Visitor phone, Visitor tablet) = AdaOnPhoneAndTablet();

        // Each signs out, and plays a new guest; the account's player is then neither's without a token.
        foreach (Visitor device in new[] { phone, tablet })
        {
            // The guest's upload under the device's key signs the device out. The tablet's profile
            // still has its first id, hence the name "guest of tablet guest" on the board below.
            new Visitor(_server, $"guest of {device.Profile.userId}") { Key = device.Key }.Scored("1");
            // The form names ada and has the right key but no token, which after a sign-out is
            // enough neither to save nor to delete.
            var asAda = new Visitor(_server, "ada") { Key = device.Key };
            Assert.Equal(HttpStatusCode.Forbidden, asAda.Save().Status);
            Assert.Equal(HttpStatusCode.Forbidden, asAda.Send(Profiles, "RemoveMyData", "{}").Status);
        }

        // A first guest's upload that was under way during a sign-in carries the account's token: the upload of the
        // account's player that follows, with the same token, takes the player back.
        Visitor newcomer = SignedIn(new Visitor(_server, "newcomer's guest"), LoginTypes.Facebook, "7");
        newcomer.Send(Profiles, "GetUserProfileByFBId").Data<UserProfile[]>();
        // This upload still carries the account's token, so it moves the installation to its guest
        // without counting as a sign-out, and the token stays usable.
        newcomer.Scored("2");
        var adaOnNewcomer = new Visitor(_server, "ada") { Key = newcomer.Key };
        Assert.Equal(HttpStatusCode.Forbidden, adaOnNewcomer.Save().Status);
        // The same token from the same key is accepted again, unlike one that was taken before a
        // sign-out.
        adaOnNewcomer.WithFacebook("7", newcomer.Form["fbAccessToken"]);
        Assert.Equal(HttpStatusCode.OK, adaOnNewcomer.Save().Status);

        Visitor again = SignedIn(new Visitor(_server, "guest of ada") { Key = phone.Key }, LoginTypes.Facebook, "7");
        Assert.Equal("ada", again.Send(Profiles, "GetUserProfileByFBId").Data<UserProfile[]>().Single().userId);
        // No token is in this form: the sign-in just made lets the phone's key speak for ada
        // again.
        Assert.Equal(HttpStatusCode.OK, new Visitor(_server, "ada") { Key = phone.Key }.Save().Status);
        // The guests of the phone and of the newcomer were left behind when their installations
        // went back to ada. The tablet never signed in again, so its guest stays.
        Assert.Equal("1:ada 2:guest of tablet guest", phone.Board(GLOBAL));
    }

    [Fact]
    public void AServerWithoutAKeyRefusesEverySignInAndSaysWhy()
    {
        using var keyless = new ServerUnderTest(signInKey: null);
        // The token comes from the other server, which has a key, so it is sound in itself and
        // only the missing key can be the cause.
        Answer answer = SignedIn(new Visitor(keyless, "guest"), LoginTypes.Apple, "7").Send(Profiles, "GetUserProfileByAppleId");

        Assert.Equal(HttpStatusCode.Forbidden, answer.Status);
        Assert.Contains("without a way to verify sign-ins", answer.Envelope.errorMsg, StringComparison.Ordinal);
    }

    /// <summary>The phone's guest "ada" becomes account 7's player, and the tablet signs in to it.</summary>
    private (Visitor Phone, Visitor Tablet) AdaOnPhoneAndTablet()
    {
        // The score is uploaded with the account in the form, so ada exists and can be found when
        // the tablet signs in.
        Visitor phone = SignedIn(new Visitor(_server, "ada"), LoginTypes.Facebook, "7").Scored("900");
        phone.Send(Profiles, "GetUserProfileByFBId").Data<UserProfile[]>();
        // This guest uploads no score before signing in, and the visitor keeps "tablet guest" as
        // its own id afterwards.
        Visitor tablet = SignedIn(new Visitor(_server, "tablet guest"), LoginTypes.Facebook, "7");
        tablet.Send(Profiles, "GetUserProfileByFBId").Data<UserProfile[]>();
        return (phone, tablet);
    }

    private static string SignInOperation(string provider) =>
        provider == LoginTypes.Facebook ? "GetUserProfileByFBId" : "GetUserProfileByAppleId";

    /// <summary>
    /// The URL-safe alphabet lets the replaced part stand between the token's dots like the one it
    /// replaces.
    /// </summary>
    private static string Base64Url(string json) => System.Buffers.Text.Base64Url.EncodeToString(
        System.Text.Encoding.UTF8.GetBytes(json));

    /// <summary>Has the visitor name the account in the form, with a sound token or the one given.</summary>
    private Visitor SignedIn(Visitor visitor, string provider, string accountId, string? token = null)
    {
        // The default token is issued by _server, even for a visitor of another server, and is
        // good for ten minutes of its clock.
        token ??= _server.Tokens.Issue(provider, accountId, TimeSpan.FromMinutes(10));
        // Both ways change the visitor passed in and return that same one, so calls can be
        // chained.
        if (provider == LoginTypes.Facebook)
        {
            return visitor.WithFacebook(accountId, token);
        }

        (visitor.Form["loginType"], visitor.Form["emailId"], visitor.Form["identityToken"]) = (provider, accountId, token);
        return visitor;
    }

    /// <summary>
    /// Compares the ids in sorted order, so it checks who is on each board and not their ranks.
    /// </summary>
    private static void AssertOnEveryBoard(Visitor asker, params string[] players)
    {
        foreach (int kind in EveryBoard)
        {
            // The friends board is asked about account 7 alone, so it can show only that account's
            // player and the asker. With three players expected elsewhere, "tablet guest" drops
            // out and "phone guest" and "stranger" remain.
            string fbIds = kind == FRIENDS ? "7" : "";
            Assert.Equal(
                kind == FRIENDS ? players.Intersect(["phone guest", asker.Profile.userId]).Order() : players.Order(),
                asker.Rows(kind, fbIds: fbIds).Select(row => row.userId).Order());
        }
    }
}
