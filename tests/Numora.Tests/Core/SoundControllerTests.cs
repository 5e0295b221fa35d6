/*
 * Checks which sounds and vibrations the sound controller plays, and when, on a host without a
 * window. The constructor sets up the host with a manual clock, then the recording haptics, then
 * the controller; running the host moves the time on.
 */
namespace Numora.Tests.CoreTests;

public sealed class SoundControllerTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();
    private readonly HeadlessHost _host;
    private readonly SoundController _sound;

    public SoundControllerTests()
    {
        _host = new HeadlessHost(new HostOptions(_folder.FullName), new ManualClock(new DateTime(2030, 1, 1)));
        Singletons.Set<IHaptics>(new RecordedHaptics());
        _sound = SoundController.instance;
    }

    public void Dispose()
    {
        _host.Dispose();
        _folder.Delete(recursive: true);
        // The check for errors comes last, so that a failure still leaves the host closed and the
        // folder deleted.
        Assert.Empty(_host.Errors);
    }

    /// <summary>
    /// Each row switches on one of the two settings, which shows that neither effect depends on the
    /// other.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AClickObeysEachSetting(bool sounds, bool vibrate)
    {
        (Globals.gameSettings.sounds, Globals.gameSettings.vibrate) = (sounds, vibrate);
        _sound.playClickEffects();
        Assert.Equal(sounds, _sound.clickSource.IsPlaying);
        Assert.Equal(vibrate ? [HapticPattern.LightImpact] : [], LocalServices.Haptics.Played);
    }

    [Fact]
    public void MergesSoundLateAndTakeTurnsThroughTheClips()
    {
        // The first clip is added again at the end to check that the turns wrap round.
        foreach (AudioClip expected in Sounds.Merge.Append(Sounds.Merge[0]))
        {
            _sound.playBlockMergeSfx();
            _sound.resetMergeSoundIndex();
            // The sound is still silent after 0.35 seconds and plays by 0.45, so its delay lies
            // between the two.
            _host.Run(0.35f);
            Assert.False(_sound.blockMergSource.IsPlaying);
            _host.Run(0.1f);
            Assert.Equal((true, expected), (_sound.blockMergSource.IsPlaying, _sound.blockMergSource.Clip));
            // Two seconds let the clip end; otherwise the next turn would find the source still
            // playing.
            _host.Run(2);
        }
    }

    [Fact]
    public void AFastChainClimbsThroughThePoolAndThenTakesOverItsFirstSource()
    {
        int pool = _sound.audioSourceList.Count;
        // One sound more than there are sources, with no time passing in between, so no source
        // gets free on its own.
        for (int i = 0; i <= pool; i++)
        {
            _sound.playBlockSelectionSfx();
        }

        // The extra sound replaces the first one. With a pool of three, the sources would end up
        // with clips 3, 1 and 2.
        Assert.Equal(Sounds.Selection.Take(1..pool).Prepend(Sounds.Selection[pool]), _sound.audioSourceList.Select(s => s.Clip));
    }
}
