using System.Collections;

namespace Numora.Engine;

/// <summary>
/// The steps of a routine that is begun again and again (<see cref="Routine.Again"/>), kept as one object: an iterator
/// would be made anew at each beginning. Step n does its work and answers the seconds to wait before step n + 1, or null
/// once the routine is over.
/// </summary>
public sealed class KeptSteps(Func<int, float?> step) : IEnumerable<Wait>, IEnumerator<Wait>
{
    private int _next;

    public Wait Current { get; private set; }

    object IEnumerator.Current => Current;

    public IEnumerator<Wait> GetEnumerator()
    {
        _next = 0;
        return this;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public bool MoveNext()
    {
        if (step(_next++) is not { } wait)
        {
            return false;
        }

        Current = Wait.Seconds(wait);
        return true;
    }

    public void Reset() => _next = 0;

    public void Dispose()
    {
    }
}
