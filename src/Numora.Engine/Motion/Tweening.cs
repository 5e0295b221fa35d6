namespace Numora.Engine;

/// <summary>Starts and stops a node's tweens, delayed calls and routines. Without an ease a tween is linear.</summary>
public static class Tweening
{
    public static Tween MoveTo(this Node node, Vector2 position, float seconds, Ease? ease = null) =>
        Tween.Of(node, Tween.Property.Position, position, seconds, ease);

    public static Tween MoveToWorld(this Node node, Vector2 position, float seconds, Ease? ease = null) =>
        Tween.Of(node, Tween.Property.WorldPosition, position, seconds, ease);

    public static Tween MoveXTo(this Node node, float x, float seconds, Ease? ease = null) =>
        Tween.Of(node, Tween.Property.X, new Vector2(x, 0), seconds, ease);

    public static Tween MoveYTo(this Node node, float y, float seconds, Ease? ease = null) =>
        Tween.Of(node, Tween.Property.Y, new Vector2(y, 0), seconds, ease);

    /// <summary>Follows a smooth <see cref="Curves.Bezier"/> path of local positions.</summary>
    public static Tween MoveAlong(this Node node, Vector2[] path, float seconds, Ease? ease = null) =>
        node.TweenValue(0, 1, seconds, t => node.Position = Curves.Bezier(path, t), ease);

    public static Tween ScaleTo(this Node node, float scale, float seconds, Ease? ease = null) =>
        node.ScaleTo(new Vector2(scale), seconds, ease);

    public static Tween ScaleTo(this Node node, Vector2 scale, float seconds, Ease? ease = null) =>
        Tween.Of(node, Tween.Property.Scale, scale, seconds, ease);

    public static Tween RotateTo(this Node node, float degrees, float seconds, Ease? ease = null) =>
        Tween.Of(node, Tween.Property.Rotation, new Vector2(degrees, 0), seconds, ease);

    /// <summary>Tweens <see cref="Node.Alpha"/>.</summary>
    public static Tween FadeTo(this Node node, float alpha, float seconds, Ease? ease = null) =>
        Tween.Of(node, Tween.Property.Alpha, new Vector2(alpha, 0), seconds, ease);

    public static Tween ColorTo(this Graphic graphic, SKColor color, float seconds, Ease? ease = null) =>
        Tween.OfColor(graphic, color, seconds, ease);

    /// <summary>Hands a number that runs from one value to another to <paramref name="apply"/>.</summary>
    public static Tween TweenValue(this Node node, float from, float to, float seconds, Action<float> apply, Ease? ease = null) =>
        Tween.OfValue(node, from, to, apply, seconds, ease);

    public static DelayedCall Delay(this Node node, float seconds, Action action) => new(node, seconds, action);

    public static Routine StartRoutine(this Node node, IEnumerable<Wait> steps)
    {
        var routine = new Routine(node, steps);
        Log.Guard(routine, static started => started.Advance(0));
        return routine;
    }

    /// <summary>Cancels the node's own tweens: not those of its children, nor its delayed calls and routines.</summary>
    public static void CancelTweens(this Node node) => Timeline.Current.Cancel<Tween>(node);

    public static void CancelTweens(this Node node, object id) => Timeline.Current.Cancel<Tween>(node, id);

    public static void CancelDelays(this Node node) => Timeline.Current.Cancel<DelayedCall>(node);

    public static void StopRoutines(this Node node) => Timeline.Current.Cancel<Routine>(node);

    /// <summary>Cancels every tween, delayed call and routine of this node and of all beneath it.</summary>
    public static void CancelEverything(this Node node) => Timeline.Current.CancelWithin(node);
}
