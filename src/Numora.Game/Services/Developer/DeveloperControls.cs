namespace Numora.Game.Services;

/// <summary>What the developer screens have in common.</summary>
public static class DeveloperControls
{
    /// <summary>A plain button that plays the click before it acts.</summary>
    public static KitButton Control(string text, Action action, float width, float height = 120) => Buttons.Plain(
        text,
        () =>
        {
            SoundController.instance.playClickEffects();
            action();
        },
        width,
        height);

    /// <summary>Asks for a line of text, starting from <paramref name="text"/>.</summary>
    public static void Ask(int fewest, int most, string text, Action<string>? onSave, string title = "") =>
        Push(ScreenType.InputDialogSmall, new InputDialogData(title, "", fewest, most, ["err"], onSave, text));

    public static void Push(ScreenType screen, object data) => ScreensManager.instance.pushScreen(screen, data);

    public static void onBtnDB() => Push(ScreenType.DevDBScreen, new DevDBScreenData());
}
