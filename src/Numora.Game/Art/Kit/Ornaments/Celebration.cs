namespace Numora.Game.Art;

/// <summary>The glitter of rewards.</summary>
public static class Celebration
{
    private static readonly Sprite Scrap =
        Sprite.Mask(20, 32, canvas => canvas.Rounded(SKRect.Create(1, 1, 18, 30), 4, Paints.Solid(SKColors.White)));

    /// <summary>Coloured paper thrown upwards; call <see cref="Particles.Emit"/>.</summary>
    public static Particles Confetti() => new(Scrap)
    {
        Colors = Palette.Brights,
        Direction = (40, 140),
        Speed = (700, 1900),
        Lifetime = (1.4f, 2.2f),
        ParticleSize = (20, 36),
        Gravity = 1500,
        Drag = 1.6f,
        Spin = 540,
    };

    /// <summary>The soft light around diamonds on the move. It lightens what lies under it, as light does.</summary>
    public static Picture DiamondGlow(float diameter, float strength = 0.5f) =>
        new(Pictures.Glow, diameter, Palette.Diamond.Lighten(0.9f).Faded(strength));

    /// <summary>Stars that burst outwards; call <see cref="Particles.Emit"/>.</summary>
    public static Particles Sparks() => new(Pictures.Sparkle)
    {
        Colors = [SKColors.White, Palette.Gold, Palette.Gold.Lighten(0.5f)],
        Speed = (300, 900),
        ParticleSize = (22, 52),
        Drag = 3,
        Spin = 180,
    };

    /// <summary>A ring of stars that twinkle in turn, for ever.</summary>
    public static Node Twinkles(float radius, int count = 7)
    {
        const float goldenAngle = 2.4f;
        var ring = new Node();
        for (int i = 0; i < count; i++)
        {
            (float sin, float cos) = float.SinCos(0.6f + i * goldenAngle);
            ring.Add(new Picture(Pictures.Sparkle, 30 + i % 3 * 12, i % 2 == 0 ? Palette.Gold : SKColors.White)
            {
                Position = new Vector2(cos, sin) * radius * (0.85f + i % 3 * 0.1f),
                Scale = 0,
            }).ScaleTo(1, 0.8f, Ease.InOutSine).After(i * 0.23f).PingPong().Ambient();
        }

        return ring;
    }

    /// <summary>
    /// A prize before turning rays and among twinkling stars, in a holder that takes <paramref name="height"/> of a column.
    /// </summary>
    public static Node Spotlight(Node prize, float height, SKColor? light = null) => new()
    {
        Size = new Vector2(height),
        Children = [new Rays(Math.Min(height * 2, DialogCard.CardWidth - 60), light), prize, Twinkles(height * 0.58f)],
    };
}
