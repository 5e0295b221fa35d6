/*
 * Runs the game's client against the actual server code, so a mismatch between the two sides shows
 * up here. Every test starts with a server and one installation that points at it; requests go out
 * through Ask or App, and the outcome is read from the client's globals and database, from the
 * server's dump or through a second Visitor. Several tests restart or replace the installation
 * while the server lives on, to see what survives on which side. Ask waits for its answer, whereas
 * direct calls on App need Settle, a restart or a later request before their effect can be
 * checked.
 */
using System.Text;
using Numora.Server;
using Numora.Tests.ServerTests;
using static Numora.Game.Core.Constants;
using static Numora.Tests.OnlineTests.Installation;

namespace Numora.Tests.OnlineTests;

/// <summary>The real client against the real server.</summary>
public sealed class ServerRoundTripTests : IDisposable
{
    private const string Profiles = "userProfileMgr";

    private readonly ServerUnderTest _server = new();
    /// <summary>
    /// Not readonly, because a test may swap in a second installation; Dispose then releases the
    /// current one.
    /// </summary>
    private Installation _game;

    public ServerRoundTripTests() => _game = new Installation(_server.Address);

    private static AppManager App => AppManager.instance;

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// No profile has been uploaded when these run, so the server must answer for a player it does
    /// not know yet.
    /// </summary>
    [Theory]
    [InlineData(saveUserSession, "analyticsMgr", nameof(saveUserSession), """{"time": 16}""")]
    [InlineData(updateUserDeviceInfo, "analyticsMgr", nameof(updateUserDeviceInfo), """{"deviceModel": "PC"}""")]
    [InlineData(SaveUserIAP, "IAPMgr", nameof(SaveUserIAP), """{"productId": "vorenta2"}""")]
    [InlineData(GetFrndsProfile, Profiles, nameof(GetFrndsProfile), null)]
    [InlineData(ManageUserDailyReward, Profiles, nameof(ManageUserDailyReward), """{"doUpdateDR": 100, "id": 1}""")]
    [InlineData(GetSqlsDef, "miscMgr", nameof(GetSqlsDef), """{"updatedAt": "2001-01-01 00:00:00"}""")]
    [InlineData(GetGifts, "giftMgr", nameof(GetGifts), """{"type": 1}""")]
    [InlineData(GetDesignedLevelPack, "levelDesignMgr", nameof(GetDesignedLevelPack), null)]
    [InlineData(SaveConnectedMatrix, "ConnectedMatrixMgr", nameof(SaveConnectedMatrix), "1,0,1")]
    public void TheLesserActionsAreAnsweredEvenBeforeTheFirstUpload(int code, string manager, string operation, string? data)
    {
        Assert.Equal(Success, Ask(code, manager, operation, data).Status);
        // Only the device info leaves a mark that it was sent; for the other codes the key must be
        // absent.
        Assert.Equal(code == updateUserDeviceInfo, PreferenceStore.HasKey(PrefKeys.DeviceInfoSynced));
    }

    [Fact]
    public void TheServerServesThePackagedContentAndResendsNoneOfIt()
    {
        DatabaseManager database = DatabaseManager.instance;
        // Types below zero are left out because they carry messages such as the server's time, not
        // packaged content.
        string Features() => AnyJson.Write(database.dbConn.Query<FeaturesConfig>("select * from FeaturesConfig where type >= 0"));
        string Products() => Json.Write(database.GetIAPProductList());
        (string features, string products) = (Features(), Products());

        // With both tables empty, equal content afterwards can only have come from the server.
        database.dbConn.Execute("delete from FeaturesConfig");
        database.dbConn.Execute("delete from IAPProductDef");
        App.getFeaturesConfigFromCloud(false);
        Ask(GetIAP, "IAPMgr", nameof(GetIAP));
        Assert.Equal((features, products), (Features(), Products()));
        Assert.Equal(_server.Time.GetUtcNow().DateTime, Globals.ServerDateTime);

        // A row sent again would lose the date of its last call.
        Assert.True(App.doCallAPI(FeaturesTypes.UpdateUserProfile));
        App.getFeaturesConfigFromCloud(false);
        Settle();
        // False means that the date of the call above outlived the second fetch.
        Assert.False(App.doCallAPI(FeaturesTypes.UpdateUserProfile));
    }

    [Theory]
    [InlineData(LoginTypes.Facebook, GetUserProfileByFBId, nameof(GetUserProfileByFBId))]
    [InlineData(LoginTypes.Apple, GetUserProfileByAppleId, nameof(GetUserProfileByAppleId))]
    public void AnAccountBringsItsPlayerToAnotherInstallation(string loginType, int code, string operation)
    {
        // The accounts lie in the server's folder, so they outlast the first installation and Ann
        // is the same account on the second.
        var book = new AccountBook(Path.Combine(_server.Folder, "accounts.json"));
        (int, object?) SignIn()
        {
            if (loginType == LoginTypes.Facebook)
            {
                // Set at each sign-in, because a new installation comes with its own Facebook
                // service.
                Singletons.Set<IFacebookService>(new LocalFacebook(book));
                LogInToFacebook(book.Named("Ann"));
                return Ask(code, Profiles, operation);
            }

            // Each sign-in brings an identity token of its own.
            var credential = new AppleIdCredential("apple-id", "Unknown")
            {
                IdentityToken = Encoding.UTF8.GetBytes(_server.Tokens.Issue(loginType, "apple-id", TimeSpan.FromMinutes(10))),
            };
            return Ask(report => AppManager.AskForAppleProfile("apple-id", credential, report));
        }

        // The first sign-in succeeds with no result: the account is proven, but the server has no
        // player for it yet.
        Assert.Equal((Success, null), SignIn());
        (Globals.userProfile.stars, Globals.userProfile.savedGame) = (4321, """{"blocksList":[1,2]}""");
        // What the server returned for the upload is the yardstick, so the second installation is
        // compared with the stored state and not with local values.
        string uploaded = Json.Write(Upload());

        _game.Dispose();
        _game = new Installation(_server.Address);
        Globals.userProfile = Assert.IsType<UserProfile>(SignIn().Item2);
        Assert.Equal(uploaded, Json.Write(Globals.userProfile));
        // The second installation must be allowed to write to the player as well, not merely to
        // read it.
        Assert.Equal(4321, Upload().stars);
    }

    [Fact]
    public void ATokenNearOrPastItsExpiryIsRenewedBeforeItIsSent()
    {
        // The device, the provider and the server keep one time here.
        Singletons.Set<TimeProvider>(_server.Time);
        LocalServices.Facebook.Time = _server.Time;
        LogInToFacebook(LocalServices.Facebook.Book.Named("Ann"));
        Assert.Equal((Success, null), Ask(GetUserProfileByFBId, Profiles, nameof(GetUserProfileByFBId)));
        // Stores the player under the account, so the requests in the loop find a profile instead
        // of null.
        Upload();
        string first = PlatformServices.Facebook.CurrentToken!.TokenString;

        // The first step stops shortly before the token runs out, the second goes past the end.
        // Each renewal starts a new term, so the 61 minutes count from the token renewed after 56.
        foreach (TimeSpan later in new[] { TimeSpan.FromMinutes(56), TimeSpan.FromMinutes(61) })
        {
            string before = PlatformServices.Facebook.CurrentToken!.TokenString;
            _server.Time.Advance(later);
            (int status, object? stored) = Ask(GetUserProfileByFBId, Profiles, nameof(GetUserProfileByFBId));

            Assert.Equal(Success, status);
            Assert.Equal(Globals.userProfile.userId, Assert.IsType<UserProfile>(stored).userId);
            Assert.NotEqual(before, PlatformServices.Facebook.CurrentToken!.TokenString);
        }

        Assert.NotEqual(first, PlatformServices.Facebook.CurrentToken!.TokenString);
    }

    [Theory]
    [InlineData("none")]
    [InlineData("another account's")]
    [InlineData("expired")]
    public void AnAppleIdAloneProvesNoAccount(string token)
    {
        // Only the proof varies: no token at all, a valid one for a different id, and one for the
        // right id that ran out a minute ago. The Apple id itself stays the same and must never be
        // enough.
        string? text = token switch
        {
            "another account's" => _server.Tokens.Issue(LoginTypes.Apple, "someone else", TimeSpan.FromMinutes(10)),
            "expired" => _server.Tokens.Issue(LoginTypes.Apple, "apple-id", TimeSpan.FromMinutes(-1)),
            _ => null,
        };
        var credential = new AppleIdCredential("apple-id", "Unknown")
        {
            IdentityToken = text is null ? null : Encoding.UTF8.GetBytes(text),
        };

        Assert.Equal((Failure, null), Ask(report => AppManager.AskForAppleProfile("apple-id", credential, report)));
        // A refused token must not turn up in the log either. Without a token there is nothing to
        // look for, so that case passes.
        Assert.DoesNotContain(_game.Lines, line => text is not null && line.Contains(text, StringComparison.Ordinal));
    }

    [Fact]
    public void TheUploadMadeWhileQuittingArrives()
    {
        Globals.userProfile.maxScore = "4096";
        App.updateUserProfile(Globals.userProfile, true);
        // There is no Settle before the restart, so the quitting game has to see the upload
        // through.
        _game.Restart();

        Assert.Equal("4096", new Visitor(_server, "other").Rows(LeaderBoardTypes.GLOBAL).Single().score);
    }

    [Theory]
    [InlineData("garbled")]
    [InlineData("emptied")]
    [InlineData("deleted")]
    [InlineData("a folder")]
    public void ADamagedInstallationKeyIsRestoredAndTheServerStillTakesTheUploads(string damage)
    {
        string path = Path.Combine(_game.Folder, "installation.key");
        Upload();
        // Read after an upload, when the server already knows the player by this key; the final
        // comparison demands this very key and not a fresh one.
        string key = File.ReadAllText(path);

        // The damage is done while the game is not running, so the key cannot simply be written
        // back from memory.
        _game.Restart(meanwhile: () =>
        {
            File.Delete(path);
            if (damage == "a folder")
            {
                // A folder in the file's place makes both reading and writing at that path fail
                // until it is removed.
                Directory.CreateDirectory(path);
            }
            else if (damage != "deleted")
            {
                // The garbled text is as long as the key, 2 + (n - 3) + 1 = n, so its length alone
                // does not betray it; the closing "#" is no hex digit.
                File.WriteAllText(path, damage == "garbled" ? "0f" + key[2..^1] + "#" : "");
            }
        });
        Globals.userProfile.stars = 777;

        Assert.Equal(777, Upload().stars);
        Assert.Equal(key, File.ReadAllText(path));
    }

    [Fact]
    public void TheGiftArrivesOnce()
    {
        // The first value tells whether the request worked, the second what the server said.
        // Taking the gift again is thus a request that succeeds with the answer Failure, and
        // afterwards the gift on offer is 0.
        Assert.Equal((Success, ServerOptions.DefaultGift), Ask(App.getGiftFromCloud));
        Assert.Equal((Success, Success), Ask(App.AvailGift));
        Assert.Equal((Success, Failure), Ask(App.AvailGift));
        Assert.Equal((Success, 0), Ask(App.getGiftFromCloud));
    }

    [Fact]
    public void TheLocationLookUpGivesTheCountry()
    {
        App.getIPLocation();
        Settle();

        // Read through another visitor, so the country must have reached the server and not just
        // the local profile.
        Assert.Equal("United States", new Visitor(_server, "other").Rows(LeaderBoardTypes.GLOBAL).Single().country);
        Assert.True(PreferenceStore.HasKey("CCPA"));
    }

    [Fact]
    public void AnUploadedPictureIsPublishedAsPng()
    {
        using var picture = new SKBitmap(30, 20);
        using SKData jpeg = picture.Encode(SKEncodedImageFormat.Jpeg, 75);
        File.WriteAllBytes(DataFolder.PathOf("share.jpg"), jpeg.ToArray());
        // The sign outside ASCII checks that the upload and the address of the published picture
        // encode the name alike.
        string name = Globals.userProfile.userId + "_∞";

        Assert.Equal(Success, Ask(report => App.uploadImageToCloud(DataFolder.PathOf("share.jpg"), name, report)).Status);

        // This server's address ends in a slash, so none is added before the path.
        object? published = Ask(report => Web.Get($"{_server.Address}images/{name}.png", body => report(Success, body))).Result;
        // The codec recognises the format from the bytes; the ending .png alone would prove
        // nothing. The width of 30 shows that the picture was not resized.
        using var codec = SKCodec.Create(new MemoryStream(Assert.IsType<byte[]>(published)));
        Assert.Equal((SKEncodedImageFormat.Png, 30), (codec.EncodedFormat, codec.Info.Width));
    }

    [Fact]
    public void DeletionWipesBothSidesThoughAnUploadIsUnderWay()
    {
        string player = Globals.userProfile.userId;
        // Started but not awaited. If this upload reached the server after the deletion, it would
        // bring the player back.
        App.updateUserProfileToCloud(true);

        Assert.IsType<QUARNResponse>(Ask(RemoveMyData, Profiles, nameof(RemoveMyData), "{}").Result);
        Assert.True(AppManager.IsPlayerForgotten);
        Assert.Null(DatabaseManager.instance.GetUserProfile());
        // The whole dump is compared, so any row left over besides the tombstone fails the test.
        Assert.Equal(ServerUnderTest.Tombstone(player), _server.Dump());
    }

    private static UserProfile Upload()
    {
        // The upload call is given no profile, so the current one is saved to the database first.
        // The result is the profile as the server answered it.
        DatabaseManager.instance.SaveUserProfile(Globals.userProfile);
        return Assert.IsType<UserProfile>(Ask(report => App.updateUserProfileToCloud(true, report)).Result);
    }
}
