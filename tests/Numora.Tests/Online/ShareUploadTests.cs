/*
 * Covers sharing a picture: FirebaseUploading puts a card and an HTML page for it into a bucket
 * and answers with the page's address, or with an empty text on failure. The bucket is a local
 * folder, so the tests can open the stored files and make chosen paths fail. Start writes the card
 * to disk and begins an upload; Upload also lets the game run and returns the answer. The
 * exponents uploaded so far are kept in the preferences, which Listed reads.
 */
namespace Numora.Tests.OnlineTests;

public sealed class ShareUploadTests : IDisposable
{
    private readonly TestGame _game = TestGame.AtHome();
    private readonly List<string> _answers = [];

    private static FirebaseUploading Uploader => FirebaseUploading.instance;

    private static FolderBucket Bucket => LocalServices.Bucket;

    private static string Listed => PreferenceStore.GetString(PrefKeys.UploadedExponents);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("me")]
    [InlineData("../../it's <me>")]
    public void ASharedPairStaysAndAnUnsharedOneIsDeletedAndForgotten(string id)
    {
        string shared = Upload(id, 20, "M");
        // Marks the pair as shared, and so the deletion on the next line has to spare it.
        Uploader.updateLastImageUploadedMeta();
        Uploader.deleteLastUploadFiles(id);
        _game.Settle(0.1f);
        // The series "M" already has a shared pair, so asking with 21 gives the address made for
        // 20.
        Assert.Equal(shared, Upload(id, 21, "M"));

        string unshared = Upload(id, 30, "B");
        Assert.Equal("20,30", Listed);
        Uploader.deleteLastUploadFiles(id);
        _game.Settle(0.1f);

        Assert.Equal(("20", false), (Listed, Uploader.isAlreadyUploaded("B")));
        Assert.False(File.Exists(FileBehind(unshared)));
        // An id with "../" must not lead out of the Share folder.
        Assert.StartsWith(Bucket.ContentFile("Share"), FileBehind(shared), StringComparison.Ordinal);
        Assert.Contains($"'og:image' content='{shared.Replace(".html", ".png")}'", File.ReadAllText(FileBehind(shared)));
    }

    /// <summary>
    /// The picture goes first and its exponent is listed once it is stored. A failing page
    /// therefore leaves "20" behind, a failing picture nothing.
    /// </summary>
    [Theory]
    [InlineData(".png", "")]
    [InlineData(".html", "20")]
    public void AFailedUploadAnswersEmptyAndCanBeRepeated(string failing, string listed)
    {
        Bucket.Fails = path => path.EndsWith(failing, StringComparison.Ordinal);
        Assert.Equal(("", listed), (Upload("me", 20, "M"), Listed));

        Bucket.Fails = null;
        Assert.EndsWith("/Share%2Fme_20.html?alt=media", Upload("me", 20, "M"), StringComparison.Ordinal);
        // The card is a JPEG despite its name ending in .png, so the content type must not be
        // derived from the ending.
        Assert.Equal(
            ("image/jpeg", "text/html"), (Bucket.ContentTypeOf("Share/me_20.png"), Bucket.ContentTypeOf("Share/me_20.html")));
    }

    [Fact]
    public void ASecondRequestTakesTheAnswerOver()
    {
        Start("me", 20, "M", _ => Assert.Fail("The first caller was answered."));

        // The first upload is still under way, so this caller receives its address, me_20, and
        // nothing is uploaded for 30.
        Assert.Contains("me_20", Upload("me", 30, "B"));
        Assert.Equal("20", Listed);
    }

    [Fact]
    public void NothingIsUploadedBeforeAnalyticsIsReady()
    {
        _game.Relaunch();

        Uploader.uploadImageToFirebase("M", "me_20", _answers.Add);

        // The game has not been stepped since the call, so the empty answer must come at once.
        Assert.Equal([""], _answers);
    }

    [Fact]
    public void AddressesCannotBreakOutOfThePage()
    {
        const string hostile = "x'></script><script>alert(1)//";
        // The same text is used as page address and store address, so both places in the page are
        // tested.
        Deployment.Current.AndroidStoreUrl = hostile;

        Assert.DoesNotContain("<script>alert", SharePage.For(hostile));
    }

    [Theory]
    [InlineData("Copy text", false)]
    [InlineData("Open the picture's folder", false)]
    [InlineData("Cancel", true)]
    public void TheLinkSheetReportsWhatThePlayerDid(string button, bool isCancelled)
    {
        string page = Upload("me", 20, "M");
        List<ShareResult> results = [];

        PlatformServices.Facebook.ShareLink(page, ShareDialogMode.Native, results.Add);
        _game.Settle(0.5f).Tap(button);

        // Only Cancel counts as cancelled; opening the folder is a share although nothing is
        // copied.
        Assert.Equal([new ShareResult(isCancelled)], results);
        Assert.Equal((button == "Copy text" ? page : "", 1f), (Clipboard.Current.Text, Clock.TimeScale));
    }

    /// <summary>The card is as large as a real one; neither it nor its page may cost a frame of the game's thread.</summary>
    [Fact]
    public void AnUploadReadsTheCardAndMakesItsPageOffTheGamesThread()
    {
        // 16 KB is a sixteenth of the 256 KB card, so reading the card on this thread would
        // clearly exceed it.
        const long mostInAFrame = 16 << 10;
        _game.Profile.exp = 20;
        string stem = FirebaseUploading.StemOf("me", 20);
        File.WriteAllBytes(FirebaseUploading.PictureFileOf(stem), new byte[256 << 10]);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Uploader.uploadImageToFirebase("M", stem, _answers.Add);
        // The call itself counts as the first frame. The counter sees only this thread, so work
        // done elsewhere does not add to it.
        List<long> frames = [GC.GetAllocatedBytesForCurrentThread() - before];
        // Ends after at most 59 steps, so a missing answer fails the test instead of hanging it.
        while (_answers.Count == 0 && frames.Count < 60)
        {
            before = GC.GetAllocatedBytesForCurrentThread();
            _game.Step();
            frames.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.EndsWith("/Share%2Fme_20.html?alt=media", Assert.Single(_answers), StringComparison.Ordinal);
        Assert.True(frames.Max() < mostInAFrame, string.Join(", ", frames.Select(bytes => $"{bytes} B")));
    }

    /// <summary>
    /// Drops the query, such as "?alt=media", and turns the rest of the file address into a path on
    /// disk.
    /// </summary>
    private static string FileBehind(string address) => new Uri(address.Split('?')[0]).LocalPath;

    private void Start(string id, int exp, string series, Action<string> onAddress)
    {
        _game.Profile.exp = exp;
        string stem = FirebaseUploading.StemOf(id, exp);
        File.WriteAllBytes(FirebaseUploading.PictureFileOf(stem), Portrait.Encode(id));
        Uploader.uploadImageToFirebase(series, stem, onAddress);
    }

    private string Upload(string id, int exp, string series)
    {
        // Cleared first, so that Single fails both when no answer comes and when one comes twice.
        _answers.Clear();
        Start(id, exp, series, _answers.Add);
        _game.Settle(0.2f);
        return Assert.Single(_answers);
    }
}
