/*
 * Flood-fills a grid into regions of equal positive values that touch by a side, and numbers those
 * of two or more cells from 1 upwards. Both labelling overloads draw on Regions, which yields lone
 * cells too and leaves it to them to sort these out. One overload builds linked nodes, the other
 * writes plain numbers.
 */
namespace Numora.Game.Board;

/// <summary>Finds the groups of equal blocks that share a side. A lone block is no group.</summary>
public static class GraphHelper
{
    /// <summary>Gives each member of a group its node, and returns the number of groups.</summary>
    public static int labelConnectedComponents(Block?[,] blocks, Node?[,] nodes)
    {
        // An empty cell counts as 0, which Regions skips, so its entry in nodes keeps whatever the
        // caller had there.
        int ExpAt(Cell cell) => blocks[cell.Row, cell.Col]?.ValueExp ?? 0;

        int label = 0;
        foreach (List<Cell> group in Regions(blocks, ExpAt))
        {
            label += group.Count > 1 ? 1 : 0;
            // The whole group gets its nodes before the loop below links them, since a link needs
            // both ends to exist.
            group.ForEach(cell => nodes[cell.Row, cell.Col] = group.Count > 1 ? new Node(label, cell.Row, cell.Col) : null);
            foreach (Cell cell in group)
            {
                // Sides may name cells off the grid; the group filter drops them before nodes is
                // indexed.
                IEnumerable<Node> neighbours = Sides(cell).Where(group.Contains).Select(side => nodes[side.Row, side.Col]!);
                nodes[cell.Row, cell.Col]?.connectedNodes.AddRange(neighbours);
            }
        }

        return label;
    }

    /// <summary>The same for positive numbers, which it clears. A lone number gets the label 0.</summary>
    public static int labelConnectedComponents(int[,] values, int[,] labels)
    {
        int label = 0;
        foreach (List<Cell> group in Regions(values, cell => values[cell.Row, cell.Col]))
        {
            label += group.Count > 1 ? 1 : 0;
            // Clearing is harmless to the running search: a region is complete when yielded, and
            // its cells are not read again. The row 2 2 3 gets the labels 1 1 0 and ends as zeros.
            group.ForEach(cell => (labels[cell.Row, cell.Col], values[cell.Row, cell.Col]) = (group.Count > 1 ? label : 0, 0));
        }

        return label;
    }

    public static void displayNode(Node node) => Log.Info(
        $"Node[{node.GetHashCode()}] : [{node.row}, {node.col}], Label:{node.componentIndex}, Degree:{node.degree}, "
        + $"Connected Nodes = {Places(node.connectedNodes)}");

    public static void displayNodesList(IEnumerable<Node> list) => Log.Info(Places(list));

    public static void printMatrix(int[,] matrix, string name)
    {
        IEnumerable<string[]> rows =
            matrix.Cast<int>().Select(static value => $"{value.ToText()} ".PadRight(3)).Chunk(matrix.GetLength(1));
        Log.Info($"Matrix : {name}\n{string.Join('\n', rows.Select(static row => string.Concat(row)))}");
    }

    private static string Places(IEnumerable<Node> nodes) =>
        string.Concat(nodes.Select(static node => $"[{node.row}, {node.col}], "));

    private static Cell[] Sides(Cell cell) =>
        [(cell.Row - 1, cell.Col), (cell.Row + 1, cell.Col), (cell.Row, cell.Col - 1), (cell.Row, cell.Col + 1)];

    /// <summary>The runs of equal positive values, lone cells too, in the order of their first cells.</summary>
    private static IEnumerable<List<Cell>> Regions(Array grid, Func<Cell, int> valueAt)
    {
        int cols = grid.GetLength(1);
        // With 3 columns, index 5 becomes row 1, column 2.
        Cell[] cells = [.. Enumerable.Range(0, grid.Length).Select(index => new Cell(index / cols, index % cols))];
        HashSet<Cell> unvisited = [.. cells.Where(cell => valueAt(cell) > 0)];
        // Remove is both test and mark: it is true only for a cell that no earlier region has
        // taken, as the filter runs lazily between regions.
        foreach (Cell start in cells.Where(unvisited.Remove))
        {
            List<Cell> region = [start];
            // The list doubles as the work queue, growing while the index walks it, until no cell
            // adds a neighbour.
            for (int i = 0; i < region.Count; i++)
            {
                region.AddRange(Sides(region[i]).Where(side => unvisited.Contains(side) && valueAt(side) == valueAt(start)));
                // Done after each step, or a cell that touches two members would be added twice.
                unvisited.ExceptWith(region);
            }

            yield return region;
        }
    }

    /// <summary>A member of a group.</summary>
    public sealed class Node(int label, int row, int col)
    {
        public int componentIndex => label;

        public int row { get; } = row;

        public int col { get; } = col;

        public List<Node> connectedNodes { get; } = [];

        public int degree => connectedNodes.Count;
    }
}
