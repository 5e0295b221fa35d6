namespace Numora.Game.Screens;

/// <summary>
/// The veil of the tutorial. The pointer reaches the blocks only through its hole, and only while that stands still.
/// </summary>
public sealed partial class TutorialMask : Node
{
    private const float WideOpen = 10;
    private const float IrisSeconds = 1;
    private const float FadeSeconds = 0.5f;
    private const float CornerRadius = 48;

    private readonly Box _frame = new() { Color = SKColors.Transparent, EdgeColor = Palette.Lilac, EdgeWidth = 5 };
    private readonly Cutout _veil = new()
    {
        // It moves with the board, so it is larger than the screen.
        Size = Screen.Size * 2,
        Color = Palette.CardGlow.Darken(0.45f).Faded(0.93f),
    };

    public TutorialMask() => Add(_veil).Hole.Add(_frame);

    /// <summary>Whether the hole lets the pointer through.</summary>
    public bool IsOpen => IsEnabled && _veil.LetsPointerThrough;

    private Node cutout => _veil.Hole;

    /// <summary>Closes the hole in on a place.</summary>
    public void Set(Vector2 position, Vector2 size, bool isCircular)
    {
        (Active, _veil.LetsPointerThrough) = (true, false);
        _veil.HoleRadius = _frame.Radius = isCircular ? Math.Min(size.X, size.Y) / 2 : CornerRadius;
        (cutout.Position, cutout.Size, _frame.Size, cutout.Scale) = (position, size, size, WideOpen);
        cutout.CancelTweens();
        cutout.ScaleTo(1, IrisSeconds, Ease.InSine).Then(() => _veil.LetsPointerThrough = true);
    }

    /// <summary>Opens the hole past the edges of the screen, while the veil takes all input.</summary>
    public void HideCutout()
    {
        _veil.LetsPointerThrough = false;
        cutout.CancelTweens();
        cutout.ScaleTo(WideOpen, IrisSeconds, Ease.OutSine);
    }

    public void Hide() => this.FadeTo(0, FadeSeconds).Then(() => Active = false);

    /// <summary>The upper edge of the hole.</summary>
    public float getTextYPos() => cutout.Y + cutout.Height / 2;
}
