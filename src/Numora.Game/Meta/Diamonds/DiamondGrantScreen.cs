namespace Numora.Game.Meta;

/// <summary>
/// Celebrates diamonds that have already been paid: they sit in turning light among sparkles and, once collected, fly
/// to the counter, which counts up to the balance.
/// </summary>
public sealed partial class DiamondGrantScreen : GameScreen<DiamondGrantData>
{
    private const float FadeOutTime = 0.25f;
    private const float BeneathFadeTime = 0.2f;

    private bool _isCollected;

    /// <summary>The dialog that paid, under this one: it steps aside while its grant is celebrated, one card at a time.</summary>
    private ScreenBase? _beneath;

    /// <summary>Shows a grant whose diamonds fly to <paramref name="wallet"/>.</summary>
    public static void Show(string title, string message, int amount, Wallet wallet, Action? onPop = null) =>
        Show(title, message, amount, wallet.Icon, wallet.Count, onPop);

    public static void Show(
        string title, string message, int amount, Node? destination, Label? counter, Action? onPop = null) =>
        ScreensManager.instance.pushScreen(
            ScreenType.DiamondGrantScreen, new DiamondGrantData(title, message, amount, destination, counter, onPop));

    public override void OnBtnBack() => Collect();

    protected override void OnOpen()
    {
        (_isCollected, Card.IgnoresPointer, Card.Alpha) = (false, false, 1);
        (_title.Text, infoText.Text, _amount.Text) = (Data.title, Data.message, "+" + Data.amount.ToText());

        // Whoever paid has put the diamonds in the balance already; every counter waits for them to land.
        DiamondFlights.TakeOff(this, Data.amount);
        if (Data.counter is { } shown)
        {
            Wallet.Show(shown, DiamondFlights.Landed);
        }

        ScreenBase? beneath = ScreensManager.instance.OpenScreens.TakeWhile(screen => screen != this).LastOrDefault();
        _beneath = beneath is { Template.isSmallScreen: true } ? beneath : null;

        // It goes at once: faded out beneath the celebration's card as that grows in, its title and close button showed
        // around it, two cards at a time.
        _beneath?.Body.CancelTweens();
        _beneath?.Body.Alpha = 0;
        Celebrate();
    }

    protected override void OnClose()
    {
        DiamondFlights.Land(this);
        _beneath?.Body.CancelTweens();
        _beneath?.Body.Alpha = 1;
        _beneath = null;
    }

    private void Collect()
    {
        if (_isCollected)
        {
            return;
        }

        (_isCollected, Card.IgnoresPointer) = (true, true);
        PlayClick();
        if (Data is not { destination: { } destination, counter: { } counter } || !destination.IsEnabled)
        {
            DiamondFlights.Land(this);
            Close();
            return;
        }

        // The flight takes the diamonds over from here.
        DiamondFlights.Land(this);

        // The scene shows through again so that the diamonds are seen to land on its counter.
        LiftVeil();
        Card.FadeTo(0, FadeOutTime);
        _beneath?.Body.FadeTo(1, BeneathFadeTime).After(FadeOutTime);
        ScreensManager.instance.pushScreen(ScreenType.DiamondsAnimScreen, new DiamondsAnimScreenData(
            _amount.Icon, destination, counter, Data.amount, () => Landed(counter), isPaid: true));
    }

    /// <summary>The count moves in sevenths and may stop short, so the counter ends on the balance whoever asked.</summary>
    private void Landed(Label counter)
    {
        Wallet.Show(counter, DiamondFlights.Landed);
        Close();
    }
}
