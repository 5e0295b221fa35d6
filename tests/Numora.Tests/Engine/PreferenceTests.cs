namespace Numora.Tests.EngineTests;

public sealed class PreferenceTests : EngineTest
{
    private static string StoreFile => DataFolder.PathOf("preferences.json");

    [Fact]
    public void ChangesReachTheDiskWithinASecondAndSurviveARestart()
    {
        PreferenceStore.SetInt("count", 7);
        Host.Run(1);
        Assert.Contains("count", File.ReadAllText(StoreFile));

        DateTime date = Clock.Now;
        PreferenceStore.SetFloat("volume", 0.25f);
        DateTicksText.Set("date", date);
        Restart();
        Assert.Equal(
            (7, 0.25f, date), (PreferenceStore.GetInt("count"), PreferenceStore.GetFloat("volume"), DateTicksText.Get("date")));
        Assert.Equal("other kind", PreferenceStore.GetString("count", "other kind"));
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
}
