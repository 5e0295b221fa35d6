/*
 * Checks how players' pictures are fetched, kept in a folder and cleaned up, and what is shown
 * when there is none. PlayerPicture asks by Facebook id and shows the cached file, a fetched one,
 * an avatar or the placeholder. Cached lists the folder anew at each call, so a test sees the
 * files as they are at that moment. The clean-up runs as part of the game's start-up, so its tests
 * move the clock on and call appStartUp again.
 */
namespace Numora.Tests.OnlineTests;

public sealed class PictureCacheTests : IDisposable
{
    private readonly TestGame _game = TestGame.AtHome();

    private static string[] Cached =>
        [.. Directory.GetFiles(ProfilePictureCache.Folder).Select(file => Path.GetFileName(file)).Order()];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AReusedViewShowsOnlyItsLatestPlayerAndLaterFindsTheCache()
    {
        var view = new PlayerPicture(100);
        int settled = 0;
        view.Show("17", onSettled: () => settled++);
        // Overtakes the request for 17, which is still under way. Both must settle, hence the 2,
        // but the avatar has to stay, even though 17 still reaches the cache.
        view.Show("", avatar: "3", () => settled++);
        _game.Settle(0.1f);
        Assert.Equal((Avatars.All[3], 2), (view.Sprite, settled));
        Assert.Equal(["17.jpg"], Cached);

        // With Facebook failing, 17 can come from the cache alone, while 18, which was not fetched
        // before, ends at the placeholder.
        LocalServices.Facebook.Fails = true;
        view.Show("17");
        _game.Settle(0.1f);
        Assert.NotEqual(Avatars.Placeholder, view.Sprite);
        view.Show("18");
        _game.Settle(0.1f);
        Assert.Equal(Avatars.Placeholder, view.Sprite);
    }

    [Fact]
    public void HostileIdsStayInTheFolderAndRubbishIsFetchedAgain()
    {
        const string id = "../../outside";
        // Two thousand zero bytes are not a picture, so showing this id has to fetch a new one and
        // write over them.
        ProfilePictureCache.Write(id, new byte[2000]);

        new PlayerPicture(100).Show(id);
        _game.Settle(0.1f);

        // Single proves that the path steps in the id led to one file inside the folder, not to a
        // second one elsewhere.
        Assert.Equal(Portrait.Encode(id), File.ReadAllBytes(Path.Combine(ProfilePictureCache.Folder, Assert.Single(Cached))));
    }

    [Fact]
    public void MaintenanceRunsOnceADayAndBoundsTheFolder()
    {
        DateTime now = Clock.UtcNow;
        // Written 25 hours ago but read just now, so it is the time of writing that makes it too
        // old.
        Store("old", written: now.AddHours(-25), read: now);
        for (int i = 0; i < 501; i++)
        {
            // Written 12 hours ahead, so they are 13 hours old when the clean-up runs 25 hours
            // later; age spares them and just their number counts.
            Store($"{i:D3}", written: now.AddHours(12), read: now.AddHours(12).AddSeconds(i));
        }

        ImageCacheManager.instance.checkAndUpdateImagesStorage();
        // The 501 numbered files and "old" are all still there, as this day's clean-up has been
        // done.
        Assert.Equal(502, Cached.Length);

        _game.Time.Advance(TimeSpan.FromHours(25));
        AppManager.instance.appStartUp(_ => { });
        // "old" has gone by age, and the number has come down from 501 to 401: the files 000 to
        // 400 stay, and the hundred with the latest read times go.
        Assert.Equal(Enumerable.Range(0, 401).Select(i => $"{i:D3}.jpg"), Cached);

        static void Store(string id, DateTime written, DateTime read)
        {
            var file = new FileInfo(ProfilePictureCache.FileOf(id));
            // Closes the new file at once, so that no open handle gets in the way of setting its
            // times.
            file.Create().Dispose();
            (file.LastWriteTimeUtc, file.LastAccessTimeUtc) = (written, read);
        }
    }

    [Fact]
    public void AnUnusableCacheDoesNotFailTheStartUp()
    {
        Directory.Delete(ProfilePictureCache.Folder);
        // A file takes the folder's name, so the cache can neither list nor write there. The 25
        // hours make the clean-up due, so the start-up does run into it.
        File.WriteAllText(ProfilePictureCache.Folder, "");
        int status = 0;

        _game.Skip(TimeSpan.FromHours(25));
        AppManager.instance.appStartUp(result => status = result);

        Assert.Equal(Constants.Success, status);
    }

    [Fact]
    public void EveryCountryHasAFlagAndOddValuesHaveDefaults()
    {
        // Except also drops duplicates, so 249 means that many different flags; two countries
        // sharing one would lower the count.
        Assert.Equal(249, Countries.All.Select(country => Flags.OfCountry(country.Name)).Except([Flags.Fallback]).Count());
        Assert.Equal((Flags.Fallback, ""), (Flags.OfCountry("UnKnown"), Flags.CodeOf("UnKnown")));
        Assert.All(["-1", "99", "cat"], avatar => Assert.Equal(Avatars.All[0], Avatars.Of(avatar)));
    }
}
