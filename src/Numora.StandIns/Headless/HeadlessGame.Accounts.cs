namespace Numora.StandIns;

// Signing in and out through the game's own screen and the stand-in's sheet.
public partial class HeadlessGame
{
    /// <summary>Signs in to Facebook, and dismisses the dialog that tells the outcome.</summary>
    public HeadlessGame SignIn(string name) =>
        Open(ScreenType.FBScreen, new FBScreenData("", "", FBAction.Login)).EnterAccountName(name).Tap("OK");

    public HeadlessGame SignOut() =>
        Open(ScreenType.FBScreen, new FBScreenData("", "", FBAction.Logout)).Until(() => TopScreen != ScreenType.Loader);

    /// <summary>Enters a name on the open account sheet, which creates the account unless it exists.</summary>
    public HeadlessGame EnterAccountName(string name)
    {
        Tap(Find<TextField>(), wait: 0).Type(name);
        return Tap("Create");
    }
}
