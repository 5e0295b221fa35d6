/*
 * Lends blocks from a first-in, first-out queue and builds a new one only when the queue is empty;
 * a returned block is deactivated and waits there.
 */
namespace Numora.Game.Board;

/// <summary>A plain queue of blocks, which <see cref="GameCore.TestPools"/> measures against the board's pool.</summary>
public sealed class BlockPool(GameCore board)
{
    private readonly Queue<Block> blocksPool = [];

    public Block GetFromPool(Node? parent = null, Vector2 position = default, float localScale = 1)
    {
        Block block = blocksPool.TryDequeue(out Block? free) ? free : new Block(board);
        parent?.Add(block);
        (block.Active, block.Position, block.Scale) = (true, position, localScale);
        return block;
    }

    public void ReturnToPool(Block block)
    {
        block.Active = false;
        // Queued twice, one block would go to two takers.
        if (!blocksPool.Contains(block))
        {
            blocksPool.Enqueue(block);
        }
    }
}
