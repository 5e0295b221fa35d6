namespace Numora.Tests.EngineTests;

public sealed class PreferenceTests : EngineTest
{
    private static string StoreFile => DataFolder.PathOf("preferences.json");

    [Fact]
    public void ChangesReachTheDiskWithinASecondAndSurviveARestart()
    {
        PreferenceStore.SetInt("count", 7);
        Host.Run(1);
        Assert.True(SpinWait.SpinUntil(() => Holds("\"count\""), TimeSpan.FromSeconds(10)));

        DateTime date = Clock.Now;
        PreferenceStore.SetFloat("volume", 0.25f);
        DateTicksText.Set("date", date);
        Restart();
        Assert.Equal(
            (7, 0.25f, date), (PreferenceStore.GetInt("count"), PreferenceStore.GetFloat("volume"), DateTicksText.Get("date")));
        Assert.Equal("other kind", PreferenceStore.GetString("count", "other kind"));
    }

    // A time stamped in play (the ad pacing stamps one at every check) made its 19-digit text in the frame; it is kept as
    // its number, and the file holds the same text as before, spelt by whoever writes it.
    [Fact]
    public void ADateIsStampedWithoutMakingItsTextAndStoredAsTheSameText()
    {
        DateTime date = Clock.Now;

        // What a process makes once, on the first stamps it writes over, is not counted: a stamp made again is.
        DateTicksText.Set("stamp", date.AddSeconds(-2));
        DateTicksText.Set("stamp", date.AddSeconds(-1));
        long before = GC.GetAllocatedBytesForCurrentThread();
        DateTicksText.Set("stamp", date);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(PreferenceStore.Flush());
        string written = File.ReadAllText(StoreFile);
        PreferenceStore.SetString("stamp", DateTicksText.Format(date));
        Assert.True(PreferenceStore.Flush());
        Assert.Equal((0L, written), (bytes, File.ReadAllText(StoreFile)));
        Restart();
        Assert.Equal((date, DateTicksText.Format(date)), (DateTicksText.Get("stamp"), PreferenceStore.GetString("stamp")));
    }

    // The write that follows changes by itself is made on a thread of its own: serialising and replacing the file took
    // about 10 KB of the frame it fell in. A flush still writes before it returns.
    [Fact]
    public void ASaveThatComesByItselfTakesNothingFromTheGamesThread()
    {
        PreferenceFile file = PreferenceFile.Current;
        long SaveSteps(int value)
        {
            PreferenceStore.SetInt("count", value);
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int step = 0; step < Clock.StepsPerSecond; step++)
            {
                file.Step();
            }

            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(SpinWait.SpinUntil(() => Holds($"\"int\": {value}"), TimeSpan.FromSeconds(10)), $"{value} was not saved");
            return bytes;
        }

        // The first save starts the writer.
        SaveSteps(1);
        Assert.Equal(0, SaveSteps(2));

        PreferenceStore.SetInt("count", 3);
        Assert.True(PreferenceStore.Flush());
        Assert.True(Holds("\"int\": 3"));
    }

    [Fact]
    public void ADamagedFileIsSetAsideAndNotOverwritten()
    {
        Restart();
        File.WriteAllText(StoreFile, "rubbish");
        PreferenceStore.SetInt("count", 1);
        PreferenceStore.Flush();

        Assert.Equal("rubbish", File.ReadAllText(StoreFile + ".damaged"));
    }

    private static bool Holds(string text)
    {
        try
        {
            return File.ReadAllText(StoreFile).Contains(text, StringComparison.Ordinal);
        }
        catch (FileNotFoundException)
        {
            return false;
        }
    }
}
