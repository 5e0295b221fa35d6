namespace Numora.Game.Board;

public sealed partial class Block
{
    public const float GlideSeconds = 0.2f;

    private const float FadeOutSeconds = 0.083335f;
    private const float RevealDelay = 0.50001f;
    private const float RevealSeconds = 0.066668f;
    private const string Pulse = nameof(Pulse);

    /// <summary>The block that receives a chain vanishes, and returns with its new value as the bursts arrive.</summary>
    public void runNewMergeAnim()
    {
        this.CancelTweens();
        Scale = 1;
        setCrown(false);
        foreach ((Graphic part, _) in UsedParts())
        {
            FadeOut(part, FadeOutSeconds);
        }

        _revealing = _revealing.Again(RevealDelay);
    }

    /// <summary>The block's new look fades in, and it swells once.</summary>
    private void Reveal()
    {
        foreach ((Graphic part, SKColor color) in UsedParts())
        {
            part.Color = color.WithAlpha(0);
            part.ColorTo(color, RevealSeconds);
        }

        this.ScaleTo(1.3f, 0.33f, Ease.Punch).After(RevealSeconds / 2);
    }

    public void playSelectAnim()
    {
        this.CancelTweens(Pulse);
        Scale = 1;
        this.ScaleTo(1.3f, 0.8f, Ease.Punch).WithId(Pulse);
    }

    /// <summary>Shrinks away and goes back to the pool.</summary>
    public void eliminate(Action? onComp = null)
    {
        BeginRemoval();
        this.ScaleTo(0, 0.55f, Ease.InBack).Then(() => _board.returnBlockToPool(this)).Then(onComp);
    }

    /// <summary>Fades away and goes back to the pool.</summary>
    public void applyPowerupDestroy(Action? onComp = null)
    {
        BeginRemoval();
        FadeOut(Glyph, 0.3f);
        FadeOut(bgImage, 0.1f).Then(_returnToPool).Then(onComp);
    }

    /// <summary>Glides to a place in the container. Of two glides, the later one wins.</summary>
    public void StartMoving(Vector2 vEnd) => this.MoveTo(vEnd, GlideSeconds);

    /// <summary>
    /// Falls into <paramref name="place"/> from <paramref name="height"/> above it. The board shows its blocks only
    /// inside its frame, so one that waits above the top row is out of sight.
    /// </summary>
    public void DropInto(Vector2 place, float height, float delay = 0)
    {
        (Position, Alpha) = (place + new Vector2(0, height), 1);
        this.MoveTo(place, GlideSeconds).After(delay);
    }

    private static Tween FadeOut(Graphic part, float seconds) => part.ColorTo(part.Color.WithAlpha(0), seconds);

    private void BeginRemoval()
    {
        TakesPointer = false;
        stopStarsAnimOnBlocks();
        this.CancelTweens();
    }
}
