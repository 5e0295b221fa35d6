namespace Numora.Game.Screens;

// What the display can do but no flow asks of it.
public sealed partial class GameUIManager
{
    private const int HammerDemoRuns = 2;
    private const int HammerDemoLoops = 2;
    private const int showCardAfterMerge = 9;

    private HandAnimManager2? hammerDemoManager;
    private int mergeCountForCardPopup;

    public bool canShowHammerDemo => hammerDemoManager is null && PreferenceStore.GetInt(PrefKeys.HammerDemo) < HammerDemoRuns;

    /// <summary>The four points of a curve that bows out to the side opposite its source.</summary>
    public static Vector2[] getBezierPath(Vector2 source, Vector2 destination, float multiplier = 0.1f, float multiplier1 = 0) =>
        [source, multiplier * new Vector2(-source.X, source.Y), multiplier1 * new Vector2(-destination.X, source.Y), destination];

    /// <summary>Points at the hammer, once a scene, until the player has twice watched beyond the first loop.</summary>
    public void showPowerUpDemo()
    {
        if (canShowHammerDemo)
        {
            hammerDemoManager = Add(new HandAnimManager2(_powerUps[PowerUpTypes.HAMMER]));
            hammerDemoManager.startHandAnim(HammerDemoLoops, onHammerDemoAnimStop);
        }
    }

    /// <summary>Stops the ad-break clock until the game is resumed.</summary>
    public void gamePaused() => isPaused = true;

    /// <summary>Shows the video button if a video is ready.</summary>
    public void checkAndShowFreeNotiOnBtns() => onVideoAdloaded();

    public void enablePowerUpDestroyBtn(float duration) => enablePowerUpBtn(duration, _powerUps[PowerUpTypes.HAMMER]);

    public void enablePowerUpSwapBtn(float duration) => enablePowerUpBtn(duration, _powerUps[PowerUpTypes.SWAP]);

    /// <summary>The display has no undo button of its own, so the caller brings one.</summary>
    public static void enablePowerUpUndoBtn(float duration, Node undoButton) => enablePowerUpBtn(duration, undoButton);

    public void showStartScreen() => Add(new StartOverlay(IsPastTutorial ? App.getNextMileStoneExp(Globals.userProfile.exp) : 0));

    public void onBtnAdFreeClick()
    {
        PlayClick();
        bottomStripBtnClickConfig();
    }

    public void onNewCardUnlocked() =>
        Push(ScreenType.CardCollectionCardPopup,
            new CardCollectionCardPopupData(onPop: null, PreferenceStore.GetInt(PrefKeys.LastUnlockCardIndex)));

    /// <summary>Looks for a newly earned card at every tenth call.</summary>
    public bool CheckForInfinityCardPopupAndShow(int newExp)
    {
        if (++mergeCountForCardPopup <= showCardAfterMerge)
        {
            return false;
        }

        mergeCountForCardPopup = 0;
        return CardCollectionManager.instance.CheckIfNewCardUnlocked(newExp);
    }

    private static void onHammerDemoAnimStop(int loops)
    {
        if (loops > 1)
        {
            PreferenceStore.SetInt(PrefKeys.HammerDemo, PreferenceStore.GetInt(PrefKeys.HammerDemo) + 1);
        }
    }
}
