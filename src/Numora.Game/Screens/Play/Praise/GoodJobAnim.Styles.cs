namespace Numora.Game.Screens;

// The three ways in which the word comes and goes.
public sealed partial class GoodJobAnim
{
    private const float Frame = 0.033334f;
    private const float WordSize = 76;
    private const float scaleNormal = 1.1f;
    private const float scaleDown = 0.9f;
    private const float scaleUp = 1.5f;

    private const float YellowShortTime = 0.264f;
    private const float YellowGrowTime = 0.594f;
    private const float YellowFadeTime = 0.924f;

    private const int MoveSparks = 28;

    private static readonly Sprite[] Glow = [Pictures.Glow];

    /// <summary>The light that flashes behind a flying word.</summary>
    private static Picture Streak() =>
        new(Pictures.Glow) { Size = new Vector2(1300, 520), Color = Palette.Gold.Lighten(0.5f), Alpha = 0 };

    /// <summary>
    /// Flies up from below the board, rests, draws back and darts away: step <paramref name="step"/> of it, and the wait that
    /// follows, or null once it is over.
    /// </summary>
    private float? MoveStep(int step)
    {
        string word = _movingWord;
        const float restY = 200;
        (Picture light, PraiseTag tag, Particles sparks, Node banner) = _mover;
        switch (step)
        {
            case 0:
                (light.Alpha, tag.Text, tag.Alpha) = (0, word, 1);
                (sparks.Y, sparks.Scale, sparks.Active) = (0, 1, true);
                (banner.Y, banner.Scale, banner.Active) = (Y - 1000, scaleNormal, true);

                // The light flashes again once the word rests, and then it is drawn sharp at its resting size: a picture of
                // most of the screen's width, which would hold up the frame that first shows it. It is made meanwhile, on a
                // worker.
                light.RenderAhead(Glow);
                banner.Scale = 0.4f;

                light.FadeTo(1, 8 * Frame).After(4 * Frame).Then(_mover.LightFadesSlowly);
                banner.ScaleTo(Math.Min(scaleUp, Screen.Width / tag.Width), 20 * Frame).Then(_mover.Settles);
                banner.MoveYTo(restY, 15 * Frame, Ease.OutQuad);
                return 15 * Frame;
            case 1:
                (sparks.Y, sparks.Scale) = (restY, 2);
                sparks.Emit(MoveSparks);
                return 25 * Frame;
            case 2:
                banner.MoveYTo(restY - 200, 6 * Frame, Ease.OutQuad);
                return 6 * Frame;
            case 3:
                light.FadeTo(1, 5 * Frame).Then(_mover.LightFadesQuickly);
                tag.FadeTo(0, 10 * Frame);
                banner.MoveYTo(restY + 400, 10 * Frame, Ease.InQuad).Then(_clearStage);
                return null;
            default:
                return null;
        }
    }

    /// <summary>
    /// The word, its light, its sparks and the banner that carries them, of the style that moves: made once and shown
    /// again for each praise, a praise that comes after every long chain makes none of them. They stay on the stage,
    /// hidden between praises, in the order in which a praise would add them.
    /// </summary>
    private sealed class Mover
    {
        public Mover(Node stage)
        {
            Sparks.Reserve(MoveSparks);
            Banner = new Node { Active = false, Children = [Light, Tag] };
            (Sparks.Active, Banner.Active) = (false, false);
            stage.AddRange(Sparks, Banner);
            LightFadesSlowly = () => Light.FadeTo(0, 12 * Frame);
            LightFadesQuickly = () => Light.FadeTo(0, 5 * Frame);
            Settles = () => Banner.ScaleTo(scaleNormal, 8 * Frame);
        }

        public Picture Light { get; } = Streak();

        public PraiseTag Tag { get; } = new(WordSize, Palette.Gold);

        public Particles Sparks { get; } = Celebration.Sparks();

        public Node Banner { get; }

        public Action LightFadesSlowly { get; }

        public Action LightFadesQuickly { get; }

        public Action Settles { get; }

        public bool Holds(Node node) => node == Sparks || node == Banner;

        public void Hide()
        {
            (Sparks.Active, Banner.Active) = (false, false);
            Sparks.Clear();
        }

        public void Deconstruct(out Picture light, out PraiseTag tag, out Particles sparks, out Node banner) =>
            (light, tag, sparks, banner) = (Light, Tag, Sparks, Banner);
    }

    /// <summary>Swells with a glitter, settles and fades.</summary>
    private IEnumerable<Wait> PlayGreenTextAnim(string word)
    {
        Picture glitter = _stage.Add(new Picture { Size = new Vector2(900), Color = Palette.Go.Lighten(0.5f) });

        // The glitter's frames are rendered on a worker while the word swells, not each in the frame that first shows it.
        glitter.RenderAhead(BurstArt.Glints);
        PraiseTag tag = _stage.Add(new PraiseTag(WordSize, Palette.Go) { Text = word, Scale = 0, Alpha = 0 });
        yield return Wait.Seconds(0.416675f);

        tag.FadeTo(1, 8 * Frame);
        tag.ScaleTo(Math.Min(scaleUp, Screen.Width / tag.Width), 16 * Frame).Then(() =>
            tag.ScaleTo(scaleNormal, 18 * Frame).Then(() => tag.FadeTo(0, 15 * Frame).Then(ClearStage)));
        yield return Wait.Seconds(18 * Frame);

        foreach (Sprite frame in BurstArt.Glints)
        {
            glitter.Sprite = frame;
            yield return Wait.Seconds(Frame);
        }

        glitter.Sprite = null;
    }

    /// <summary>Pops out of a burst of stars, is squeezed, and grows as it fades.</summary>
    private IEnumerable<Wait> PlayYellowTextAnim(string word)
    {
        Particles particles = _stage.Add(Celebration.Sparks());
        PraiseTag tag = _stage.Add(new PraiseTag(WordSize, Palette.Gold) { Text = word, Scale = 0, Alpha = 0 });
        particles.Scale = 2;
        particles.Emit(40);
        tag.FadeTo(1, YellowShortTime);
        tag.ScaleTo(scaleNormal, YellowGrowTime);
        yield return Wait.Seconds(YellowGrowTime);

        tag.ScaleTo(scaleDown, YellowShortTime);
        yield return Wait.Seconds(YellowShortTime);

        tag.ScaleTo(scaleUp, YellowFadeTime);
        tag.FadeTo(0, YellowFadeTime).Then(ClearStage);
    }
}
