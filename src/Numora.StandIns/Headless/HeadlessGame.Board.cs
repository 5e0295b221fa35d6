using System.Globalization;

namespace Numora.StandIns;

// Playing on the board. Cells are (row, column) with row 0 at the bottom; boards are written as they look, top row first.
public partial class HeadlessGame
{
    public GameCore Board => Singletons.Get<GameCore>();

    public BigInteger Score => BigInteger.Parse(Globals.userProfile.score, CultureInfo.InvariantCulture);

    /// <summary>The values of each row, from row 0 upwards.</summary>
    public string[] BoardRows =>
    [
        .. Board.Cells.Select(cell => Board[cell] is { } block ? BlockValue.Of(block.ValueExp) : 0)
            .Chunk(Board.boardCols).Select(row => string.Join(' ', row)),
    ];

    /// <summary>Stores a board of block values as the player's saved game, and makes its size the game's.</summary>
    public HeadlessGame WithSavedBoard(string board, int winMin = 1)
    {
        int[][] rows = [.. board.Split('\n').Reverse().Select(ExponentsIn)];
        List<int> exps = [.. rows.SelectMany(row => row)];
        var saved = new SavedGame { blocksList = exps, winMin = winMin, winMax = winMin + 6, maxBlockExp = exps.Max() };
        (Globals.boardSize_Rows, Globals.boardSize_Cols) = (rows.Length, rows[0].Length);
        (Globals.userProfile.savedGame, Globals.userProfile.exp) = (Json.Write(saved), saved.maxBlockExp);
        AppManager.instance.updateUserProfile(Globals.userProfile, false);
        return this;

        static int[] ExponentsIn(string row) => Array.ConvertAll(
            row.Split(' ', StringSplitOptions.RemoveEmptyEntries),
            value => (int)BigInteger.Log2(BigInteger.Parse(value, CultureInfo.InvariantCulture)));
    }

    /// <summary>Loads the game scene and waits until its board has come to rest.</summary>
    public HeadlessGame EnterPlay()
    {
        PreferenceStore.SetInt(PrefKeys.tutorialStateKey, (int)TutorialState.Finished);
        Scenes.Load(GameScenes.Game);
        Run(1.5f);
        return this;
    }

    public Vector2 PointOf(Cell cell) => Board[cell]!.WorldPosition;

    public HeadlessGame Drag(params Cell[] cells) => Hold(cells).Release();

    /// <summary>Presses on the first cell and moves through the others, without letting go.</summary>
    public HeadlessGame Hold(params Cell[] cells)
    {
        Input.PressPointer(PointOf(cells[0]));
        return MoveThrough(cells);
    }

    public HeadlessGame MoveThrough(params Cell[] cells)
    {
        foreach (Cell cell in cells)
        {
            Input.MovePointer(PointOf(cell));
            Step();
        }

        return this;
    }

    public HeadlessGame Release()
    {
        Input.ReleasePointer(Engine.Input.PointerPosition);
        Step();
        return this;
    }
}
