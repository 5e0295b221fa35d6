/*
 * Shows a gained score as a label that moves while this node stays at the given position. Each of
 * the three run methods calls Place to reset the label, then chains tweens whose last step is
 * Park. Being Active marks the text as taken, so a chain that never reached Park would keep it
 * from being reused.
 */
namespace Numora.Game.Board;

/// <summary>One floating score text, in three styles.</summary>
public sealed class ScoreAnim : Node
{
    private const float delayTimeCons = 0.016667f;
    private const float timeCons = 0.83334994f;
    private const float DriftSeconds = 0.900018f;
    private const float VanishSeconds = 0.16667f;
    private const int Digits = 6;

    private static readonly Vector2 orgPos = new(0, -80);

    private readonly Label addedScoreText = Labels.Number("", 72, 480);

    public ScoreAnim()
    {
        Add(addedScoreText);
        Active = false;
    }

    public bool isFree => !Active;

    /// <summary>Sinks while it appears, then fades.</summary>
    public void runScoreAnim(BigInteger score, Vector2 position, float multi)
    {
        (float delay, float time) = (delayTimeCons * multi, timeCons * multi);
        Place(score, position, Vector2.Zero, scale: 1);
        addedScoreText.MoveYTo(-300, time).After(delay);
        // With multi 1, the text is fully visible after about 0.23 s and gone after about 1.06 s.
        // The move ends sooner, at 0.85 s, so Park hangs on the fade.
        addedScoreText.FadeTo(1, time / 4).After(delay).Then(() => addedScoreText.FadeTo(0, time).Then(Park));
    }

    /// <summary>Pops, then drifts up and towards the middle.</summary>
    public void runScoreAnim2(BigInteger score, Vector2 position)
    {
        Place(score, position, orgPos, scale: 0.5f);
        // X is read after Place has moved the node. Right of the parent's origin the drift goes 80
        // to the left, left of it 80 to the right, and at exactly 0 straight up.
        PopAndDrift(new Vector2(-80 * Math.Sign(X), 180), DriftSeconds);
    }

    /// <summary>Pops, then sinks.</summary>
    public void runScoreAnim3(BigInteger score, Vector2 position, float multi)
    {
        Place(score, position, orgPos, scale: 0.5f);
        PopAndDrift(new Vector2(0, -180), DriftSeconds * multi);
    }

    private void Place(BigInteger score, Vector2 position, Vector2 offset, float scale)
    {
        (WorldPosition, Active) = (position, true);
        // Text, offset, scale and alpha are all set again, because a finished run leaves the label
        // faded out and perhaps scaled to 0.
        addedScoreText.Text = "+" + AbbreviationUtility.AbbreviateScore(score, Digits);
        (addedScoreText.Position, addedScoreText.Scale, addedScoreText.Alpha) = (offset, scale, 0);
    }

    private void PopAndDrift(Vector2 way, float seconds)
    {
        Label text = addedScoreText;
        text.FadeTo(1, 0.133336f);
        // The scale overshoots to 1.1, dips to 0.9 and settles at 1 about 0.25 s after the start;
        // only then does the drift begin.
        text.ScaleTo(1.1f, 0.066668f).After(0.083335f).Then(() =>
            text.ScaleTo(0.9f, 0.050000995f).Then(() =>
                text.ScaleTo(1, 0.050000995f).Then(() =>
                    text.MoveTo(orgPos + way, seconds).Then(Vanish))));
    }

    private void Vanish()
    {
        addedScoreText.FadeTo(0, VanishSeconds);
        // Fade and shrink take equally long, so one Park after the shrink serves both.
        addedScoreText.ScaleTo(0, VanishSeconds).Then(Park);
    }

    private void Park() => Active = false;
}
