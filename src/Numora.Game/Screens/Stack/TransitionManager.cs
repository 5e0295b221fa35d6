namespace Numora.Game.Screens;

/// <summary>The motions with which screens and their cards come and go.</summary>
public static class TransitionManager
{
    /// <summary>Where a screen waits out of view. The canvas is always 1080 units wide.</summary>
    public const float offScreenXPos = 1200;

    public const float enteryTime = 1;
    public const float exitTime = 0.25f;

    /// <summary>How long a card takes to grow, on top of its screen's own transition.</summary>
    public const float IntroTime = 0.464f;

    private const float overShoot = 0.15f;
    private const float period = 0.65f;
    private const float DialogEntryTime = 0.5f;

    private static readonly Ease SlideIn = Ease.OutElastic(overShoot, period);

    public static void pushIn(Node go, Action onCompleteAction)
    {
        setOffScreenPos(go);
        go.MoveXTo(0, enteryTime, SlideIn).Then(onCompleteAction);
    }

    public static void pushInDialog(Node go, Action onCompleteAction)
    {
        go.CancelTweens();
        (go.X, go.Scale) = (0, 0);
        go.ScaleTo(1, DialogEntryTime, Ease.OutBack).Then(onCompleteAction);
    }

    public static Tween popOut(Node go)
    {
        go.CancelTweens();
        return go.MoveXTo(offScreenXPos, exitTime);
    }

    public static void setOffScreenPos(Node go)
    {
        go.CancelTweens();
        go.X = offScreenXPos;
    }

    /// <summary>Grows a card, or a part of one, to its full size with an overshoot.</summary>
    public static Tween PlayIntro(this Node card, float from = 0, float delay = 0)
    {
        card.CancelTweens();
        card.Scale = from;
        return card.ScaleTo(1, IntroTime, Ease.OutBack).After(delay);
    }

    /// <summary>Grows a card, and its content a moment behind it.</summary>
    public static void PlayTwoPanelIntro(this DialogCard card)
    {
        card.PlayIntro(delay: 0.033f);
        card.Content.PlayIntro(delay: 0.056f);
    }

    /// <summary>Shakes a centred card to say that its input was refused.</summary>
    public static void Wiggle(this Node card)
    {
        card.CancelTweens(nameof(Wiggle));
        card.X = 0;
        card.MoveXTo(-30, 0.5f, Ease.Punch).WithId(nameof(Wiggle));
    }
}
