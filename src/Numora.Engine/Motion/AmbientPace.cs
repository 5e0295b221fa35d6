namespace Numora.Engine;

/// <summary>
/// Lets slow ambient motion move twenty times a second instead of at every step. Where each move is a pixel or two, the eye
/// sees the same motion; and since all such motion moves in the same steps, the screen is drawn a third as often.
/// Behind a dialog's backdrop it holds still: under the dimmer the eye cannot tell, and each move would draw the picture kept
/// behind the backdrop again, and all in front of it.
/// </summary>
public struct AmbientPace
{
    internal const int StepsPerMove = 3;

    private float _saved;

    /// <summary>The time saved for the next move.</summary>
    internal readonly float Saved => _saved;

    /// <summary>The steps that surely pass before <paramref name="owner"/> next moves: behind a backdrop, all of them.</summary>
    public readonly int IdleSteps(Node owner) =>
        owner.IsBehindBackdrop ? Node.Forever : StepsPerMove - 1 - (int)(Timeline.Current.Steps % StepsPerMove);

    /// <summary>Adds this step's time, and returns the time to move by: all that was saved once a move is due, else 0.</summary>
    /// <param name="owner">The node that moves. While it lies behind a backdrop its time is let go, not saved.</param>
    public float Advance(Node owner, float seconds)
    {
        if (owner.IsBehindBackdrop)
        {
            _saved = 0;
            return 0;
        }

        _saved += seconds;
        if (Timeline.Current.Steps % StepsPerMove != 0)
        {
            return 0;
        }

        (float due, _saved) = (_saved, 0);
        owner.AmbientMoveStep = Timeline.Current.Steps;
        return due;
    }
}
