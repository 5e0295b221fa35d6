namespace Numora.Engine;

/// <summary>
/// A picture of a node and all beneath it, as they stand when it is first drawn. Many still parts that move together, such
/// as a wheel's face with its prizes, then cost one picture a frame instead of one draw each. The node need not be on the
/// stage; a change to it after the picture was rendered does not show until a new picture is made.
/// </summary>
public static class NodePicture
{
    public static Sprite Of(Node node) => new(node.Width, node.Height, canvas =>
    {
        using var painter = new Painter();
        var centred = SKMatrix.CreateTranslation(node.Width / 2, node.Height / 2);
        painter.Attach(canvas, canvas.TotalMatrix.PreConcat(centred), isStill: true);
        node.PaintApart(painter);
    });
}
