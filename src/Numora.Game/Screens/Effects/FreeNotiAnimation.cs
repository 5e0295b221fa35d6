namespace Numora.Game.Screens;

/// <summary>The "FREE" badge that swings over a video button. Place this node; the badge swings about it.</summary>
public sealed partial class FreeNotiAnimation : Node
{
    private const float timeRotation = 1.4f;
    private const float timeMove = 1.3f;
    private const float angle = 15;

    private static readonly Vector2[] pointsPositive = setPoints(totalPoints: 16, div: 3);
    private static readonly Vector2[] pointsNegative = [.. Enumerable.Reverse(pointsPositive)];

    // Made once: the badge swings for as long as the screen stays, and each swing takes these again.
    private readonly Action<float> _moveOutward;
    private readonly Action<float> _moveInward;
    private readonly Action _swingOutward;
    private readonly Action _swingInward;

    private float freeOrgRotation;

    public FreeNotiAnimation(Node? badge = null)
    {
        freeRect = Add(badge ?? new Ribbon("FREE", Palette.Stop));
        _moveOutward = along => freeRect.Position = Curves.Bezier(pointsPositive, along);
        _moveInward = along => freeRect.Position = Curves.Bezier(pointsNegative, along);
        _swingOutward = () => Swing(isOutward: true);
        _swingInward = () => Swing(isOutward: false);
    }

    public Node freeRect { get; }

    public bool isAnimRunning { get; private set; }

    /// <summary>Swings while a video can be shown, and tells whether one can.</summary>
    public bool checkVideoAdAndShowFree()
    {
        if (AdsManager.instance.isRewardedVideoAvailable() && Utillites.isInternetAvailable())
        {
            StartSwinging();
        }
        else
        {
            StopSwinging();
        }

        return isAnimRunning;
    }

    /// <summary>Points on the parabola y = x², from right to left, without its apex.</summary>
    private static Vector2[] setPoints(int totalPoints, float div) =>
    [
        .. Enumerable.Range(-totalPoints / 2, totalPoints + 1).Where(static step => step != 0)
            .Select(step => new Vector2(-step / div, step * step / (div * div))),
    ];

    private void StartSwinging()
    {
        if (!isAnimRunning)
        {
            (isAnimRunning, freeOrgRotation) = (true, freeRect.Rotation);
            (freeRect.Active, freeRect.Position) = (true, pointsPositive[0]);
            Swing(isOutward: true);
        }
    }

    private void StopSwinging()
    {
        if (isAnimRunning)
        {
            freeRect.CancelTweens();
            (isAnimRunning, freeRect.Rotation, freeRect.Position) = (false, freeOrgRotation, Vector2.Zero);
        }
    }

    private void Swing(bool isOutward)
    {
        freeRect.TweenValue(0, 1, timeMove, isOutward ? _moveOutward : _moveInward, Ease.InOutSine);
        freeRect.RotateTo(isOutward ? angle : -angle, timeRotation, Ease.InOutSine).Then(isOutward ? _swingInward : _swingOutward);
    }
}
