namespace Numora.Engine;

// A scene built ahead of its turn is drawn once where nobody sees it, so that its first frame on the screen finds its
// pictures rendered and its texts laid out.
public sealed partial class Renderer
{
    private Node? _rehearsed;

    /// <summary>Has the next <see cref="Render"/> also draw <paramref name="scene"/>, which is off the stage, off the screen.</summary>
    public void Rehearse(Node scene) => _rehearsed = scene;

    private void RehearseIfAsked(SKSizeI viewport)
    {
        if (_rehearsed is not { } scene)
        {
            return;
        }

        _rehearsed = null;
        if (scene.IsDestroyed || scene.Parent is not null)
        {
            return;
        }

        var damage = new Damage();
        damage.Begin(CanvasRect);
        scene.Survey(damage, Matrix3x2.Identity, 1, CanvasRect, parentMoved: true);
        using var surface = SKSurface.Create(new SKImageInfo(viewport.Width, viewport.Height));
        using var painter = new Painter();
        var view = SKMatrix.CreateScaleTranslation(
            viewport.Width / Screen.Width, viewport.Height / Screen.Height, viewport.Width / 2f, viewport.Height / 2f);
        painter.Attach(surface.Canvas, view, isStill: true);
        painter.Layers.Restart();
        scene.Paint(painter, CanvasRect);
    }
}
