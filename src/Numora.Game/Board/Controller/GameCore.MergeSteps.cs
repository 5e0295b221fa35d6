using System.Collections;

namespace Numora.Game.Board;

public sealed partial class GameCore
{
    /// <summary>
    /// The two steps of a merge, with the wait for the bursts between them: one object for all the merges of a game, which a
    /// routine's iterator, made at each, would not be.
    /// </summary>
    private sealed class MergeSteps(GameCore board) : IEnumerable<Wait>, IEnumerator<Wait>
    {
        private int _step;

        public List<Block> Chain { get; set; } = [];

        public Wait Current => Wait.Seconds(MergeSeconds);

        object IEnumerator.Current => Current;

        public IEnumerator<Wait> GetEnumerator()
        {
            _step = 0;
            return this;
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        public bool MoveNext()
        {
            switch (_step++)
            {
                case 0:
                    board.BeginMerge(Chain);
                    return true;
                case 1:
                    board.FinishMerge();
                    return false;
                default:
                    return false;
            }
        }

        public void Reset() => _step = 0;

        public void Dispose()
        {
        }
    }
}
