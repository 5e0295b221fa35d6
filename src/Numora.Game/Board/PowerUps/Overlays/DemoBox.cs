namespace Numora.Game.Board;

/// <summary>A card over a power-up's overlay that shows the power-up at work.</summary>
public sealed class DemoBox : Box
{
    private const int MostShowings = 2;

    public DemoBox(PowerUpLook look, Action onClose)
    {
        (Size, Color, TakesPointer) = (Screen.Size, Palette.Veil, true);
        DialogCard card = Add(new DialogCard(look.Name, onClose)
        {
            new DemoClip(look),
            Labels.Prose(look.Explanation),
            Buttons.Primary("Got it", onClose, width: 480, height: 132),
        });
        card.Scale = 0.7f;
        card.ScaleTo(Metrics.DialogScale, 0.3f, Ease.OutBack);
    }

    /// <summary>Whether the demo that is counted under <paramref name="key"/> may be shown once more.</summary>
    public static bool IsDue(string key) => PreferenceStore.GetInt(key) < MostShowings;

    public static void Count(string key) => PreferenceStore.SetInt(key, PreferenceStore.GetInt(key) + 1);
}
