namespace Numora.StandIns;

/// <summary>The banner unit: a strip with a tip.</summary>
public sealed class LocalBanner(Action onImpression) : IBannerAd
{
    private TipStrip? _strip;
    private bool _isWanted;

    /// <summary>Where the banner was created, or null while it does not exist.</summary>
    public BannerPosition? Position { get; private set; }

    public Dictionary<string, string> ExtraParameters { get; } = [];

    public SKColor BackgroundColor { get; private set; }

    public bool IsVisible { get; private set; }

    public void Create(BannerPosition position)
    {
        Destroy();
        Position = position;
        _strip = Scenes.Persistent.Add(new TipStrip(position));

        // In front of the game, behind whatever else outlives a scene.
        _strip.SiblingIndex = 0;
        Refresh();
    }

    public void SetExtraParameter(string name, string value) => ExtraParameters[name] = value;

    public void SetBackgroundColor(SKColor color) => BackgroundColor = color;

    public void Show()
    {
        _isWanted = true;
        Refresh();
    }

    public void Hide()
    {
        _isWanted = false;
        Refresh();
    }

    public void Destroy()
    {
        _strip?.Destroy();
        (_strip, Position) = (null, null);
        ExtraParameters.Clear();
        Refresh();
    }

    private void Refresh()
    {
        bool wasVisible = IsVisible;
        IsVisible = _isWanted && Position is not null;
        _strip?.Active = IsVisible;
        if (IsVisible && !wasVisible)
        {
            MainThread.Post(onImpression);
        }
    }
}
