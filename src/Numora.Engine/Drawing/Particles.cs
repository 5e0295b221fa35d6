using System.Runtime.InteropServices;

namespace Numora.Engine;

/// <summary>Throws small sprites out from within its rectangle; they slow down, fall, turn and fade.</summary>
public sealed class Particles(Sprite sprite) : Node
{
    private const float FadingShare = 0.35f;
    private const float SoftEdgePixels = 2;

    private readonly List<Particle> _particles = [];
    private SKRect _bounds;

    public IReadOnlyList<SKColor> Colors { get; init; } = [SKColors.White];

    public (float Min, float Max) Lifetime { get; init; } = (0.6f, 1);

    public (float Min, float Max) Speed { get; init; } = (200, 600);

    /// <summary>The directions of flight, in degrees counter-clockwise from the right.</summary>
    public (float Min, float Max) Direction { get; init; } = (0, 360);

    /// <summary>The height of one particle.</summary>
    public (float Min, float Max) ParticleSize { get; init; } = (16, 36);

    /// <summary>The fastest turning, in degrees a second.</summary>
    public float Spin { get; init; }

    public float Gravity { get; init; }

    /// <summary>The share of its speed that a particle loses in a second.</summary>
    public float Drag { get; init; }

    protected override SKRect DrawBounds => _bounds;

    public void Emit(int count)
    {
        for (int i = 0; i < count; i++)
        {
            (float sin, float cos) = float.SinCos(float.DegreesToRadians(Pick(Direction)));
            _particles.Add(new Particle
            {
                Position = Size * new Vector2(Pick((-0.5f, 0.5f)), Pick((-0.5f, 0.5f))),
                Velocity = new Vector2(cos, sin) * Pick(Speed),
                Spin = Pick((-Spin, Spin)),
                Height = Pick(ParticleSize),
                Lifetime = Pick(Lifetime),
                Color = Chance.Pick(Colors),
            });
        }

        static float Pick((float Min, float Max) range) => Chance.Range(range.Min, range.Max);
    }

    /// <summary>Makes room for <paramref name="count"/> particles at once, so that emitting them allocates nothing.</summary>
    public void Reserve(int count) => _particles.EnsureCapacity(count);

    public void Clear()
    {
        _particles.Clear();
        Restyle(ref _bounds, SKRect.Empty);
    }

    protected internal override int IdleSteps => _particles.Count == 0 ? Forever : 0;

    protected internal override void OnUpdate()
    {
        if (_particles.Count == 0)
        {
            return;
        }

        float seconds = Clock.DeltaTime;
        _particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        _bounds = SKRect.Empty;
        foreach (ref Particle particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Age += seconds;
            particle.Velocity = particle.Velocity * (1 - Drag * seconds) - new Vector2(0, Gravity * seconds);
            particle.Position += particle.Velocity * seconds;
            _bounds = _bounds.United(Reach(particle));
        }

        Invalidate();
    }

    protected override void OnDisabled() => Clear();

    protected override void Draw(Painter painter)
    {
        Vector2 half = sprite.Size * (ParticleSize.Max / sprite.Size.Y / 2);
        var largest = new SKRect(-half.X, -half.Y, half.X, half.Y);

        // The area being painted, with room for the softened edge of a particle read between its pixels.
        SKMatrix toPixels = painter.Canvas.TotalMatrix;
        SKRect painted = painter.Canvas.LocalClipBounds.Grown(SoftEdgePixels / float.Hypot(toPixels.ScaleX, toPixels.SkewY));
        painter.BeginBatch();
        try
        {
            foreach (ref Particle particle in CollectionsMarshal.AsSpan(_particles))
            {
                if (!painted.IntersectsWith(Reach(particle)))
                {
                    continue;
                }

                float opacity = (1 - particle.Age / particle.Lifetime) / FadingShare;
                painter.Canvas.Save();
                painter.Canvas.Translate(particle.Position.X, -particle.Position.Y);
                painter.Canvas.RotateDegrees(particle.Spin * (particle.Age + particle.Lifetime));
                painter.Canvas.Scale(particle.Height / ParticleSize.Max);
                painter.DrawSpriteFreely(sprite, largest, particle.Color.Faded(opacity));
                painter.Canvas.Restore();
            }
        }
        finally
        {
            painter.DrawBatch();
        }
    }

    /// <summary>All that a particle may cover, however it is turned.</summary>
    private SKRect Reach(in Particle particle) => SKRect.Create(particle.Position.X, -particle.Position.Y, 0, 0)
        .Grown(particle.Height * sprite.Size.Length() / sprite.Size.Y / 2);

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Spin;
        public float Height;
        public float Age;
        public float Lifetime;
        public SKColor Color;
    }
}
