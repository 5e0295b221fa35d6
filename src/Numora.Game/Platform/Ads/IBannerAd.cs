namespace Numora.Game.Platform;

public enum BannerPosition
{
    BottomCenter,
    TopCenter,
}

/// <summary>The banner unit. A request to show it that comes before its creation holds once it exists.</summary>
public interface IBannerAd
{
    void Create(BannerPosition position);

    void SetExtraParameter(string name, string value);

    void SetBackgroundColor(SKColor color);

    void Show();

    void Hide();

    void Destroy();
}
