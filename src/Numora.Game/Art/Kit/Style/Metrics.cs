namespace Numora.Game.Art;

/// <summary>The measures that screens share, in canvas units.</summary>
public static class Metrics
{
    public const float Margin = 48;
    public const float EdgeWidth = 3;
    public const float PanelRadius = 36;

    /// <summary>The least height of anything that can be clicked.</summary>
    public const float Target = 96;

    /// <summary>The width of a page between its margins.</summary>
    public const float PageWidth = 984;

    public const float BannerHeight = 128;

    /// <summary>What the banner takes from the top of the screen.</summary>
    public static float BannerAbove => HasBanner && Globals.isTopBanner ? BannerHeight : 0;

    /// <summary>What the banner takes from the bottom of the screen.</summary>
    public static float BannerBelow => HasBanner && !Globals.isTopBanner ? BannerHeight : 0;

    /// <summary>The scale of a dialog: 1, or less on a screen taller than 16:9.</summary>
    public static float DialogScale => Math.Min(1, 16f / 9 / Screen.AspectRatio);

    private static bool HasBanner => Globals.userProfile?.isAddFree == Constants.Failure;
}
