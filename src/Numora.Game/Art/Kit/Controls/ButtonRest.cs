namespace Numora.Game.Art;

public static class ButtonRest
{
    private const float RestTime = 2;

    /// <summary>Disables a button for the moment that the share sheet needs to come up.</summary>
    public static void Rest(this Button button)
    {
        button.Interactable = false;
        button.Delay(RestTime, () => button.Interactable = true);
    }
}
