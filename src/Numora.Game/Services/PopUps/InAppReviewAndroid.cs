namespace Numora.Game.Services;

/// <summary>
/// Asks the store for its own review dialog, once for each load of the scene. The store does not say whether it showed one,
/// so when the game keeps the focus the store page is opened instead.
/// </summary>
public sealed class InAppReviewAndroid : Node
{
    private const float DialogTimeout = 10;

    private ReviewInfo? _playReviewInfo;
    private bool requestSend;
    private DelayedCall? _fallback;

    public InAppReviewAndroid() => Singletons.Set(this);

    public static InAppReviewAndroid? instance => Singletons.Find<InAppReviewAndroid>();

    public void initFlow()
    {
        if (!requestSend)
        {
            requestSend = true;
            PlatformServices.Review.RequestInfo(info => _playReviewInfo = info);
        }
    }

    /// <summary>Does nothing unless <see cref="initFlow"/> has got the store's leave.</summary>
    public void showNativeDialog()
    {
        if (_playReviewInfo is not { } info)
        {
            return;
        }

        _playReviewInfo = null;
        DelayedCall fallback = _fallback = this.Delay(DialogTimeout, OpenStorePage);
        PlatformServices.Review.Launch(info, succeeded =>
        {
            if (!succeeded && !IsDestroyed)
            {
                fallback.Cancel();
                OpenStorePage();
            }
        });
    }

    protected override void OnCreated() => Application.FocusChanged += OnFocusChanged;

    protected override void OnDestroyed() => Application.FocusChanged -= OnFocusChanged;

    private static void OpenStorePage() => Links.Open(Links.StorePage);

    private void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
        {
            _fallback?.Cancel();
        }
    }
}
