namespace Numora.Game.Screens;

/// <summary>
/// The veil of the tutorial. The pointer reaches the blocks only through its hole, and only while that stands still.
/// </summary>
public sealed partial class TutorialMask : Node
{
    private const float WideOpen = 10;
    private const float IrisSeconds = 1;
    private const float OpeningSeconds = 0.45f;
    private const float ClosingSeconds = 0.4f;
    private const float FrameFadeSeconds = 0.15f;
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

    /// <summary>
    /// Closes the hole in on a place from past the screen's edges, or, while the veil already covers everything between
    /// two steps, opens it there.
    /// </summary>
    public void Set(Vector2 position, Vector2 size, bool isCircular)
    {
        bool isBetweenSteps = Active && cutout.Scale < 1;
        (Active, _veil.LetsPointerThrough) = (true, false);
        _veil.HoleRadius = _frame.Radius = isCircular ? Math.Min(size.X, size.Y) / 2 : CornerRadius;
        (cutout.Position, cutout.Size, _frame.Size) = (position, size, size);
        (cutout.Scale, _frame.Alpha) = (isBetweenSteps ? 0 : WideOpen, 0);
        StopIris();
        cutout.ScaleTo(1, isBetweenSteps ? OpeningSeconds : IrisSeconds, isBetweenSteps ? Ease.OutQuad : Ease.InSine)
            .Then(() =>
            {
                _veil.LetsPointerThrough = true;
                _frame.FadeTo(1, FrameFadeSeconds);
            });
    }

    /// <summary>
    /// Closes the hole where it is, while the veil takes all input. The veil stays whole until the next step, so the
    /// scene under it never shows through in passing.
    /// </summary>
    public void HideCutout()
    {
        _veil.LetsPointerThrough = false;
        StopIris();
        _frame.FadeTo(0, FrameFadeSeconds);
        cutout.ScaleTo(0, ClosingSeconds, Ease.InQuad);
    }

    public void Hide() => this.FadeTo(0, FadeSeconds).Then(() => Active = false);

    /// <summary>The upper edge of the hole.</summary>
    public float getTextYPos() => cutout.Y + cutout.Height / 2;

    // The frame's edge would grow with the hole into bars across the screen, so it is seen only while the hole rests.
    private void StopIris()
    {
        cutout.CancelTweens();
        _frame.CancelTweens();
    }
}
