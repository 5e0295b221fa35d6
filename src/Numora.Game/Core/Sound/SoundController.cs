namespace Numora.Game.Core;

/// <summary>Plays the music, the effects and the haptic taps, each only while the player's settings allow it.</summary>
public sealed partial class SoundController
{
    private const int SelectionSources = 6;

    /// <summary>The merge sound waits until the blocks of the chain have flown together.</summary>
    private const float MergeSoundDelay = 0.4f;

    private int mergeClipIndex;
    private int blockSelectionIndex;

    /// <summary>The merge sound's wait, made once and begun again at every merge.</summary>
    private DelayedCall _mergeSound;

    private SoundController()
    {
        _mergeSound = Application.Delay(MergeSoundDelay, blockMergSource.Play);
        _mergeSound.Cancel();
        Utillites.loadSettings();
        EventBusManager.subscribe(EvtType.MusicSettingChange, setupMusic);
        Scenes.Loaded += _ => setupMusic();
        Application.PauseChanged += paused =>
        {
            if (!paused)
            {
                Utillites.loadSettings();
            }
        };
    }

    public static SoundController instance => Singletons.GetOrCreate(static () => new SoundController());

    public AudioSource musicSource { get; } = new(Music.Loop) { Loops = true };

    public AudioSource clickSource { get; } = new(Sounds.Click);

    public AudioSource blockMergSource { get; } = new();

    /// <summary>Sets the volume of the chain's notes, which overlap and so play on <see cref="audioSourceList"/>.</summary>
    public AudioSource blockSelectionSource { get; } = new();

    public AudioSource gameOverSource { get; } = new(Sounds.GameOver);

    public AudioSource gameOpenSource { get; } = new(Sounds.GameOpen);

    public AudioSource powerUpClickSource { get; } = new(Sounds.PowerUpClick);

    public AudioSource smashSource { get; } = new(Sounds.Smash);

    public AudioSource confettiSource { get; } = new(Sounds.Confetti);

    public AudioSource fbShareDialogSource { get; } = new(Sounds.Chime);

    public AudioSource bombSource { get; } = new(Sounds.Bomb);

    public AudioSource shuffleSource { get; } = new(Sounds.Shuffle);

    public AudioSource block2xSource { get; } = new(Sounds.Double);

    public AudioSource mergeTextSource { get; } = new(Sounds.Praise);

    public IReadOnlyList<AudioSource> audioSourceList { get; } =
        [.. Enumerable.Range(0, SelectionSources).Select(_ => new AudioSource())];

    private static GameSettings Settings => Globals.gameSettings;

    /// <summary>Gives one haptic tap, if the player has vibration on.</summary>
    public static void Vibrate(HapticPattern pattern)
    {
        if (Settings.vibrate)
        {
            PlatformServices.Haptics.Play(pattern);
        }
    }

    /// <summary>Music belongs to a running game. After a game over, whatever is playing plays on.</summary>
    public void setupMusic()
    {
        if (!Settings.music || Scenes.ActiveName != GameScenes.Game)
        {
            musicSource.Stop();
        }
        else if (GameUIManager.instance is { gameCompleted: false })
        {
            musicSource.Play();
        }
    }

    /// <summary>The feedback of every button.</summary>
    public void playClickEffects()
    {
        Play(clickSource);
        Vibrate(HapticPattern.LightImpact);
    }

    public void playConfettiSfx() => Play(confettiSource);

    public void playGameOverSfx() => Play(gameOverSource);

    public void playGameOpenSfx() => Play(gameOpenSource);

    public void playPowerupClickSfx() => Play(powerUpClickSource);

    public void playSmashSfx() => Play(smashSource);

    public void playShuffleSfx() => Play(shuffleSource);

    public void playBlock2xSfx() => Play(block2xSource);

    public void playBombSfx() => Play(bombSource);

    public void playFbShareDialogSfx() => Play(fbShareDialogSource);

    /// <summary>The word of praise after a long chain.</summary>
    public void playMergeTextSfx() => Play(mergeTextSource);

    public void playBlockMergeSfx()
    {
        if (Settings.sounds)
        {
            blockMergSource.Clip = Sounds.Merge[mergeClipIndex];
            _mergeSound = _mergeSound.Again(MergeSoundDelay);
        }
    }

    /// <summary>Moves on to the next merge clip.</summary>
    public void resetMergeSoundIndex() => mergeClipIndex = (mergeClipIndex + 1) % Sounds.Merge.Count;

    /// <summary>Plays the next note of the scale, for a block that joins the chain.</summary>
    public void playBlockSelectionSfx()
    {
        if (Settings.sounds)
        {
            AudioSource source = getFreeAudioSource() ?? audioSourceList[0];
            source.Clip = Sounds.Selection[blockSelectionIndex];
            source.Volume = blockSelectionSource.Volume;
            source.Play();
            blockSelectionIndex = (blockSelectionIndex + 1) % Sounds.Selection.Count;
        }
    }

    public AudioSource? getFreeAudioSource()
    {
        for (int i = 0; i < audioSourceList.Count; i++)
        {
            if (!audioSourceList[i].IsPlaying)
            {
                return audioSourceList[i];
            }
        }

        return null;
    }

    /// <summary>Plays an effect, if the player has sounds on.</summary>
    public static void Play(AudioSource source)
    {
        if (Settings.sounds)
        {
            source.Play();
        }
    }
}
