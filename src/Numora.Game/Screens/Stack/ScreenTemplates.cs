/*
 * Maps each screen type to a row that says how to make the screen and how to treat it. The table
 * is built once, when the class is initialised: Page and Dialog make the rows, "with" adjusts
 * single flags, and WithDormantRows appends the remaining rows before the list is published. RowOf
 * then searches the finished table. Rows hold factories, so building the table creates no screen.
 */
namespace Numora.Game.Screens;

/// <summary>The template table: every screen that can be pushed.</summary>
public static partial class ScreenTemplates
{
    /// <summary>
    /// The generic argument picks the class to create and the enum value is the key for lookup. The
    /// two names may differ: LeaderBoardScreen is found under ScreenType.LeaderBoard.
    /// </summary>
    public static IReadOnlyList<PrefabClass> prefabsclass { get; } = WithDormantRows(
    [
        Dialog<PauseScreen>(ScreenType.PauseScreen),
        Dialog<DailyRewardManager>(ScreenType.DailyRewardManager),
        Page<DailyQuestScreen>(ScreenType.DailyQuestScreen),
        Dialog<GameOverScreen>(ScreenType.GameOverScreen),
        Dialog<Loader>(ScreenType.Loader),
        Dialog<VideoAd>(ScreenType.VideoAd),
        Dialog<AdBreakScreen>(ScreenType.AdBreakScreen),
        Page<ShopManager>(ScreenType.ShopManager) with { isBannerAdOff = true },
        Dialog<SpecialOfferScreen>(ScreenType.SpecialOfferScreen),
        Dialog<AdsPopup>(ScreenType.AdsPopup),
        Dialog<RateUsScreen>(ScreenType.RateUsScreen),
        Page<Settings>(ScreenType.Settings),
        Dialog<GDPRScreen>(ScreenType.GDPRScreen),
        Dialog<InfoDialog>(ScreenType.InfoDialog),
        Dialog<DiamondsAnimScreen>(ScreenType.DiamondsAnimScreen),
        Dialog<DiamondsColletionScreen>(ScreenType.DiamondsColletionScreen),
        Dialog<DiamondGrantScreen>(ScreenType.DiamondGrantScreen) with { destroyIt = true },
        Dialog<NewMileStoneAchievedScreen>(ScreenType.NewMileStoneAchievedScreen) with { destroyIt = true },
        Dialog<MiniMilestoneScreen>(ScreenType.MiniMilestoneScreen) with { destroyIt = true },
        Dialog<NewBlockUnlockScreen>(ScreenType.NewBlockUnlockScreen) with { destroyIt = true },
        Dialog<BlockSelectionScreen>(ScreenType.BlockSelectionScreen) with { destroyIt = true },
        Page<CardsCollectionSubMenu>(ScreenType.CardsCollectionSubMenu) with { destroyIt = true },
        Dialog<DailyGiftScreen>(ScreenType.DailyGiftScreen) with { destroyIt = true },
        Dialog<FortuneWheelScreen>(ScreenType.FortuneWheelScreen) with { destroyIt = true },
        Dialog<CardCollectionCardView>(ScreenType.CardCollectionCardView) with { destroyIt = true },
        Dialog<CardCollectionPopup>(ScreenType.CardCollectionCardPopup) with { destroyIt = true },
        Dialog<PowerUpDestroyDialog>(ScreenType.PowerUpDestroyDialog),
        Dialog<PowerupsHelpScreen>(ScreenType.PowerupsHelpScreen),
        Dialog<InfoDialogSmall>(ScreenType.InfoDialogSmall),
        Dialog<ChoiceDialogSmallTwoBtns>(ScreenType.ChoiceDialogSmallTwoBtns),
        Dialog<InputDialogSmall>(ScreenType.InputDialogSmall),
        Dialog<HelpScreen>(ScreenType.HelpScreen),
        Dialog<PlayHelpScreen>(ScreenType.PlayHelpScreen) with { destroyIt = true },
        Dialog<ScoringHelpScreen>(ScreenType.ScoringHelpScreen) with { destroyIt = true },
        Dialog<MutiMergeInfoScreen>(ScreenType.MutiMergeInfoScreen) with { destroyIt = true },
        Page<ThemeSelector>(ScreenType.ThemeSelector),
        Page<BackgroundSelectorScreen>(ScreenType.BackgroundSelectorScreen),
        Dialog<FBScreen>(ScreenType.FBScreen),
        Page<Profile>(ScreenType.Profile),
        Page<DevDBScreen>(ScreenType.DevDBScreen),
        Page<DevDialogsTestScreen>(ScreenType.DevDialogsTestScreen),
        Dialog<DeveloperOptionScreen>(ScreenType.DeveloperOptionScreen),
        Page<DeveloperSoundScreen>(ScreenType.DeveloperSoundScreen),
        Dialog<DeveloperVibrationScreen>(ScreenType.DeveloperVibrationScreen),
        Page<LeaderBoardScreen>(ScreenType.LeaderBoard),
        Dialog<NameAndAvatarSelectionScreen>(ScreenType.NameAndAvatarSelectionScreen),
        Dialog<FBShareDialog>(ScreenType.FBShareDialog),
    ]);

    /// <summary>
    /// Scans in table order and returns the first match, or null when no row has the type, so a
    /// second row for the same type would never be returned from here.
    /// </summary>
    public static PrefabClass? RowOf(ScreenType type) => prefabsclass.FirstOrDefault(row => row.type == type);

    /// <summary>
    /// A partial void method cannot return the list, and the property's initialiser needs a value,
    /// so this wrapper makes the call and hands the same list back.
    /// </summary>
    private static List<PrefabClass> WithDormantRows(List<PrefabClass> rows)
    {
        AddDormantRows(rows);
        return rows;
    }

    /// <summary>Rows of screens that no flow opens at present; a build without them leaves the call out.</summary>
    static partial void AddDormantRows(List<PrefabClass> rows);

    /// <summary>
    /// The lambda delays construction, and each call of it makes a new instance. The new()
    /// constraint means that a screen takes nothing in its constructor; it gets its row later,
    /// through Construct. All flags stay false here.
    /// </summary>
    private static PrefabClass Page<T>(ScreenType type) where T : ScreenBase, new() => new(type, () => new T());

    /// <summary>
    /// Copies the page row with its factory and sets one flag, by which ScreenBase by default dims
    /// the scene and scales the layout by Metrics.DialogScale.
    /// </summary>
    private static PrefabClass Dialog<T>(ScreenType type) where T : ScreenBase, new() =>
        Page<T>(type) with { isSmallScreen = true };
}
