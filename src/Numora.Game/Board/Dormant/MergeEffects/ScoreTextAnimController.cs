namespace Numora.Game.Board;

/// <summary>Lets the points of a merge float up from where they were earned. Its texts are reused.</summary>
public sealed class ScoreTextAnimController : Node
{
    public ScoreTextAnimController() => Singletons.Set(this);

    public static ScoreTextAnimController? instance => Singletons.Find<ScoreTextAnimController>();

    public void showAddedScoreAnim(BigInteger score, Vector2 position) =>
        (Children.OfType<ScoreAnim>().FirstOrDefault(static text => text.isFree) ?? Add(new ScoreAnim()))
            .runScoreAnim2(score, position);
}
