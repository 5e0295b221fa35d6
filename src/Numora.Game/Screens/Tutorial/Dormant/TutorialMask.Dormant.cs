namespace Numora.Game.Screens;

public sealed partial class TutorialMask
{
    /// <summary>Closes the hole in on a node.</summary>
    public void Set(Node target, bool isCircular) =>
        Set(ToLocal(target.WorldPosition), target.Size + new Vector2(10), isCircular);
}
