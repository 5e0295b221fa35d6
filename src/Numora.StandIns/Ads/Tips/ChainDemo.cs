namespace Numora.StandIns;

/// <summary>Plays a tip's chain over and over: the blocks are linked one by one, and then merge.</summary>
internal sealed class ChainDemo : Node
{
    private const float Side = 190;
    private const float Pitch = 232;
    private const float LeadInSeconds = 0.4f;
    private const float LinkSeconds = 0.28f;
    private const float MergeSeconds = 0.35f;
    private const float RevealSeconds = 0.5f;
    private const float RestSeconds = 2.2f;

    private readonly Vector2[] _places;
    private readonly BlockDummy[] _blocks;
    private readonly Line[] _links;
    private readonly Node _result;
    private readonly BlockDummy _merged;
    private readonly bool _isMuted;
    private float _time;

    public ChainDemo(Tip tip, bool isMuted)
    {
        _isMuted = isMuted;
        Size = new Vector2(3 * Pitch);
        Vector2[] cells = [.. tip.Chain.Select(block => new Vector2(block.Column, block.Row))];
        Vector2 middle = (cells.Aggregate(Vector2.Min) + cells.Aggregate(Vector2.Max)) / 2;
        _places = [.. cells.Select(cell => (cell - middle) * Pitch)];
        _blocks = [.. tip.Chain.Select(block => new BlockDummy(Side, block.Exp))];
        _links = [.. _places.SkipLast(1).Select(place => new Line { From = place, Thickness = 26, Color = Palette.Text })];
        _merged = new BlockDummy(1.6f * Side, tip.ResultExp);
        _result = new Node { new Rays(860), _merged };
        AddRange([.. _links, .. _blocks, _result]);
        Pose();
    }

    private float MergeTime => LeadInSeconds + _blocks.Length * LinkSeconds;

    protected override void OnUpdate()
    {
        float before = _time;
        _time = (_time + Clock.StepSeconds) % (RevealTime + RestSeconds);
        Pose();

        // The merged block is rendered on another thread while the chain closes: at the size at which it first shows, give or
        // take a step, and at its full size, where it comes to rest.
        if (before < MergeTime && MergeTime <= _time)
        {
            float steps = MathF.Ceiling((RevealTime - _time) / Clock.StepSeconds);
            _merged.RenderAhead(ShownScale(steps - 1), ShownScale(steps), ShownScale(steps + 1), WorldScale);
        }

        for (int i = 0; i <= _blocks.Length && !_isMuted; i++)
        {
            if (before < TimeOf(i) && TimeOf(i) <= _time)
            {
                new AudioSource(i < _blocks.Length ? Sounds.Selection[i % Sounds.Selection.Count] : Sounds.Merge[0]).Play();
            }
        }
    }

    private float RevealTime => MergeTime + MergeSeconds;

    private static float TimeOf(int blockIndex) => LeadInSeconds + blockIndex * LinkSeconds;

    private float Progress(float start, float seconds) => Math.Clamp((_time - start) / seconds, 0, 1);

    /// <summary>The merged block's scale <paramref name="seconds"/> after it begins to show.</summary>
    private static float RevealedScale(float seconds) => float.Lerp(0.65f, 1, Ease.OutBack.At(Math.Clamp(seconds / RevealSeconds, 0, 1)));

    /// <summary>The merged block's scale on the window if it first shows in <paramref name="steps"/> steps.</summary>
    private float ShownScale(float steps) => WorldScale * RevealedScale(_time + steps * Clock.StepSeconds - RevealTime);

    private void Pose()
    {
        float merged = Ease.InQuad.At(Progress(MergeTime, MergeSeconds));
        for (int i = 0; i < _blocks.Length; i++)
        {
            float swelling = 0.07f * Ease.OutBack.At(Progress(TimeOf(i), LinkSeconds / 2));
            _blocks[i].Position = Vector2.Lerp(_places[i], _places[^1], merged);
            _blocks[i].Scale = Ease.OutBack.At(Progress(0, LeadInSeconds / 2)) + swelling;
            _blocks[i].Active = merged < 1;
        }

        for (int i = 0; i < _links.Length; i++)
        {
            _links[i].To = Vector2.Lerp(_places[i], _places[i + 1], Progress(TimeOf(i), LinkSeconds));
            _links[i].Active = _time > TimeOf(i) && merged == 0;
        }

        float revealed = Ease.OutBack.At(Progress(RevealTime, RevealSeconds));
        _result.Active = merged == 1;
        _result.Position = _places[^1] * (1 - revealed);
        _result.Scale = RevealedScale(_time - RevealTime);
    }
}
