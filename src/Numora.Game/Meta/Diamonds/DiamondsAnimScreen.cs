namespace Numora.Game.Meta;

/// <summary>A string of diamonds flies from a reward to a counter. It pays nothing: that is the caller's business.</summary>
public sealed class DiamondsAnimScreen : GameScreen<DiamondsAnimScreenData>
{
    private const int diamondCount = 6;
    private const float FlightTime = 0.5f;

    /// <summary>How far towards the middle of the screen the curves bend.</summary>
    private const float Bend = 0.5f;

    private readonly AudioSource collectSound = new(Sounds.Diamonds);

    // Beside the body rather than in it: the body grows as a dialog does, and would bend the flight.
    private Node mainPanel => field ??= Add(new Node());

    protected override bool DimsScene => false;

    protected override Node Build() => new();

    private CountUp? _count;

    public override void OnBtnBack()
    {
        _count?.Land();
        base.OnBtnBack();
    }

    protected override void OnOpen()
    {
        mainPanel.DestroyChildren();
        var count = _count = new CountUp(this, Data.targetText, Data.coinsAdded, Data.isPaid);
        for (int i = 0; i < diamondCount; i++)
        {
            Tween flight = Launch(isMirrored: i > 0 && i % 2 == 0, delay: i * FlightTime / diamondCount).Then(count.Step);
            if (i == diamondCount - 1)
            {
                flight.Then(() =>
                {
                    count.Land();
                    Close();
                });
            }
        }

        SoundController.Play(collectSound);
    }

    protected override void OnClose()
    {
        _count?.Land();
        mainPanel.DestroyChildren();
    }

    private static float ScaleOf(Node model) => model.Width * model.WorldScale / Pictures.Diamond.Size.X;

    private Tween Launch(bool isMirrored, float delay)
    {
        (Vector2 start, Vector2 end) = (Data.source.WorldPosition, Data.destination.WorldPosition);
        var side = new Vector2(isMirrored ? -1 : 1, 1);
        var curve = new EvenCurve([start, side * Bend * new Vector2(end.X, start.Y), side * start, end]);

        Picture diamond = mainPanel.Add(new Picture(Pictures.Diamond) { Position = start, Scale = ScaleOf(Data.source) });
        diamond.ScaleTo(ScaleOf(Data.destination), FlightTime, Ease.InOutElastic).After(delay);
        return diamond.TweenValue(0, 1, FlightTime, share => diamond.Position = curve.At(share))
            .After(delay)
            .Then(() => diamond.Active = false);
    }
}
