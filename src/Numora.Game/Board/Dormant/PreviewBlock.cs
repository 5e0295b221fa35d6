/*
 * Wears the look of a given exponent and fades in and out at a position, with hide as the end of
 * each fade-out.
 */
namespace Numora.Game.Board;

/// <summary>The ghost that showed where a dropped block would land.</summary>
public sealed class PreviewBlock : BlockView
{
    private const float GhostAlpha = 0.6f;

    public void set(int exp)
    {
        ValueExp = exp;
        Wear(ThemeManager.GetBlockTheme(exp));
        WriteValue();
        ShowLayers();
        ShowGlyph();
    }

    public void show(Vector2 position, bool isDrag)
    {
        // Drops a running fadeout, whose final hide would otherwise switch the ghost off again.
        this.CancelTweens();
        (Active, WorldPosition, Alpha) = (true, position, isDrag ? GhostAlpha : 0);
        // A dragged ghost already stands at this alpha; any other stays invisible for 0.17 s
        // first.
        this.FadeTo(GhostAlpha, 0.05f).After(0.17f);
    }

    public void SetAlpha(float alpha) => Alpha = alpha;

    public void fadeout(float time) => this.FadeTo(0, time).Then(hide);

    public void hide()
    {
        this.CancelEverything();
        Active = false;
    }
}
