namespace Numora.Game.Core;

// Sounds and music controls that no screen uses at present.
public sealed partial class SoundController
{
    public AudioSource comboTextSource { get; } = new(Sounds.Combo);

    public void playComboTextSfx() => Play(comboTextSource);

    public void playMusic()
    {
        if (Settings.music && !musicSource.IsPlaying)
        {
            musicSource.Play();
        }
    }

    public void stopMusic() => musicSource.Stop();
}
