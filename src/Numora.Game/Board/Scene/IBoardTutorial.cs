namespace Numora.Game.Board;

/// <summary>The tutorial as the board sees it. While it runs, it places the blocks and takes over after every merge.</summary>
public interface IBoardTutorial
{
    TutorialState CurrentState { get; set; }

    void Setup();

    void onMerge();
}
