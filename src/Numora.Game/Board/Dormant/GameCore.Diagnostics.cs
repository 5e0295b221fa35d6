/*
 * Writes blocks and matrices to the log, fills the board with equal blocks for trials, and times
 * two block pools against each other. The matrix printers share Table, which cuts a flat sequence
 * into rows.
 */
using System.Diagnostics;

namespace Numora.Game.Board;

// Printers and trials, to be called from a debugger.
public sealed partial class GameCore
{
    public static void displayBlocksList(IEnumerable<Block> list) =>
        Log.Info(string.Concat(list.Select(block => $"{block.Name}, ")));

    public static void displayBlocksListValue(IEnumerable<Block> list) =>
        Log.Info(string.Concat(list.Select(block => $"{BlockValue.Of(block.ValueExp)}, ")));

    public static void displayIntMatrix(int[,] matrix, string name) =>
        Log.Info($"{name}\n{Table(matrix.Cast<int>(), matrix.GetLength(1))}");

    public void displayBlockMatrix() => Log.Info(Table(Cells.Select(cell => this[cell]?.Value ?? 0), boardCols));

    public void testBoard() => Log.Info($"Board: {string.Join(' ', Blocks.Select(block => block.valueText.Text))}");

    public void setTestBoard() => TestCase_HighValueBlocks();

    /// <summary>
    /// Replaces the whole board, as generateBoard clears it first; 10 is the exponent, not the
    /// number shown.
    /// </summary>
    public void TestCase_HighValueBlocks() => generateBoard([.. Cells.Select(static _ => 10)]);

    public void TestPools()
    {
        var queue = new BlockPool(this);
        Time(nameof(BlockPool), () => queue.GetFromPool(), queue.ReturnToPool);
        Time("BlocksPool", _blockPool.Take, _blockPool.Return);

        static void Time(string name, Func<Block> take, Action<Block> giveBack)
        {
            var watch = Stopwatch.StartNew();
            for (int round = 0; round < 1000; round++)
            {
                // ToList takes all 100 blocks before the first goes back. Without it, each block
                // would return before the next was taken, and one block could serve the whole
                // round.
                Enumerable.Range(0, 100).Select(_ => take()).ToList().ForEach(giveBack);
            }

            Log.Info($"{name}: {watch.ElapsedMilliseconds} ms");
        }
    }

    /// <summary>
    /// Six values with cols 3 give two lines of three.
    /// </summary>
    private static string Table<T>(IEnumerable<T> values, int cols) =>
        string.Join('\n', values.Chunk(cols).Select(row => string.Concat(row.Select(value => $"\t{value}"))));
}
