namespace Numora.Game.Screens;

/// <summary>Shown while the player waits. It explains a long wait, and back gives the wait up.</summary>
public sealed class Loader : GameScreen<LoaderData>
{
    private const float TextDelay = 5;
    private const float SecondTextDelay = 15;
    private const float ErrorDelay = 30;

    /// <summary>How long a wait has to outlast an outside sheet, such as the store's, before it is seen again.</summary>
    private const float ReturnDelay = 0.3f;

    private const float ReturnTime = 0.15f;

    private readonly DotsLoaderController _dots = new(addDelay: 0.2f, dotSize: 52);
    private readonly Label text = Labels.Prose("");
    private KitButton _cancel = null!;
    private DelayedCall? _return;

    /// <summary>Opens a plain wait.</summary>
    public static void Show(Action? onGivenUp = null) =>
        ScreensManager.instance.pushScreen(ScreenType.Loader, new LoaderData(onGivenUp));

    /// <summary>Opens a wait and starts the work after a delay, unless the player has given the wait up by then.</summary>
    public static void ShowAndRun(float delay, Action work) => Show(ScreensManager.instance.Delay(delay, work).Cancel);

    /// <summary>Ends the wait; its <c>onPop</c> is not called.</summary>
    public static void Hide() => ScreensManager.instance.popScreen(ScreenType.Loader);

    protected override Node Build() => new DialogCard(Texts.loaderTitle, spacing: 48)
    {
        _dots,
        text,
        (_cancel = Buttons.Quiet(Texts.ButtonsTexts.cancel, OnBtnBack)),
    };

    protected override void OnUpdate() => _cancel.Active = !ScreensManager.instance.isScreenLocked;

    protected override void OnOpen()
    {
        text.Text = string.IsNullOrEmpty(Data.txt) ? "PLEASE WAIT!\nData is being fetched" : Data.txt;
        text.Active = false;
        text.Prepare();
        this.Delay(TextDelay, () => text.Active = true);
        if (Data.showSecondText)
        {
            this.Delay(SecondTextDelay, showSecondText);
        }

        if (Data.showErrorScreen)
        {
            this.Delay(ErrorDelay, () => InfoDialog.Show(Texts.errorTitle, Texts.noInternetMsg, onPop: OnBtnBack));
        }

        _dots.showLoader();
        Alpha = 1;
        Application.FocusChanged += OnFocusChanged;
    }

    protected override void OnClose()
    {
        Application.FocusChanged -= OnFocusChanged;
        this.CancelDelays();
        _dots.hideLoader();
    }

    /// <summary>
    /// While an outside sheet covers the game, the sheet is the wait. A wait that ends as the sheet closes, as a cancelled
    /// purchase does, is then never seen again.
    /// </summary>
    private void OnFocusChanged(bool hasFocus)
    {
        _return?.Cancel();
        this.CancelTweens();
        if (hasFocus)
        {
            _return = this.Delay(ReturnDelay, () => this.FadeTo(1, ReturnTime));
        }
        else
        {
            Alpha = 0;
        }
    }

    private void showSecondText() =>
        text.Text = string.IsNullOrEmpty(Data.secondText) ? "Sorry for inconvenience.\nData is being fetched" : Data.secondText;
}
