namespace Numora.Game.Screens;

/// <summary>One row of the template table: how a screen is made and how the stack treats it.</summary>
public sealed record PrefabClass(ScreenType type, Func<ScreenBase> obj)
{
    /// <summary>The screen is destroyed after each pop and made anew at the next push.</summary>
    public bool destroyIt { get; init; }

    /// <summary>A dialog: it scales in, goes at once, and leaves the screens beneath it on view.</summary>
    public bool isSmallScreen { get; init; }

    /// <summary>No transition: the screen jumps into place a moment after the push.</summary>
    public bool animationOff { get; init; }

    /// <summary>The banner is hidden while this screen is on top.</summary>
    public bool isBannerAdOff { get; init; }
}
