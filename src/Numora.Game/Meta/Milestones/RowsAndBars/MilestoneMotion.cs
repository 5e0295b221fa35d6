namespace Numora.Game.Meta;

/// <summary>The times and moves that the milestone dialogs share.</summary>
internal static class MilestoneMotion
{
    /// <summary>The choreography is counted in these.</summary>
    public const float Frame = 1 / 60f;

    public const float alphaTime = 0.264f;

    /// <summary>The seconds in which the light behind a block turns once.</summary>
    public const float SpinTime = 10;

    /// <summary>The scale that a card grows from.</summary>
    public const float CardStartScale = 0.6f;

    private const float time1 = 10 * Frame;
    private const float timeShort = 5 * Frame;
    private const float scaleDown = 0.8f;
    private const float PulseDelay = 0.15f;

    /// <summary>Shrinks nodes to nothing. Unlike inactive ones they keep their place in a column.</summary>
    public static void Collapse(params ReadOnlySpan<Node> nodes)
    {
        foreach (Node node in nodes)
        {
            node.Scale = 0;
        }
    }

    /// <summary>Grows to full size and bounces once.</summary>
    public static void PopIn(this Node node, float delay) =>
        node.ScaleTo(1, time1).After(delay).Then(() => node.ScaleTo(scaleDown, timeShort).PingPong(1));

    public static void Inflate(this DialogCard card)
    {
        card.Scale = CardStartScale;
        card.ScaleTo(1, 0.3f, Ease.OutBack);
    }

    /// <summary>One haptic tap, a moment from now.</summary>
    public static void Pulse(this Node node) => node.Delay(PulseDelay, () => SoundController.Vibrate(UIGlobals.hapticType));
}
