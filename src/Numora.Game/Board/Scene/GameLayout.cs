namespace Numora.Game.Board;

/// <summary>How the game scene shares out the canvas, from top to bottom: display, board, button strip, banner.</summary>
public static class GameLayout
{
    public const float DisplayHeight = 230;
    public const float ButtonStripHeight = 130;
    public const float BannerHeight = Metrics.BannerHeight;

    /// <summary>Room round the grid for the frame, and at the sides for the page's margins.</summary>
    private static readonly Vector2 Margins = new(120, 32);

    /// <summary>The largest size that the grid may take.</summary>
    public static Vector2 BoardRoom => Screen.Size - Margins - new Vector2(0, DisplayHeight + ButtonStripHeight + BannerHeight);

    public static Vector2 BoardCentre => new(0, (ButtonStripHeight + BannerHeight - DisplayHeight) / 2);

    /// <summary>Where the merged value shows while a chain is held, in place of the score.</summary>
    public static Vector2 PreviewCentre => new(0, Screen.Top - 157);

    public static Vector2 ButtonStripCentre => new(0, Screen.Bottom + BannerHeight + ButtonStripHeight / 2);
}
