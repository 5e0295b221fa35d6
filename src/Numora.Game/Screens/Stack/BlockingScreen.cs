namespace Numora.Game.Screens;

/// <summary>Covers the game for good once the player's data has been deleted. Its one button leads out of the game.</summary>
public sealed class BlockingScreen : Box
{
    public BlockingScreen()
    {
        (Size, Color, TakesPointer) = (Screen.Size, Palette.Page, true);
        Add(new DialogCard(Texts.PolicyContents.noDataTitle)
        {
            Badges.Emblem(Icons.Shield, Palette.Lilac, side: 180),
            Labels.Prose(Texts.PolicyContents.noDataText),
            Buttons.Primary("OK", onBtnOk),
        });
    }

    private static void onBtnOk()
    {
        PlatformServices.Links.Open(Links.StorePage);
        Application.Quit();
    }
}
