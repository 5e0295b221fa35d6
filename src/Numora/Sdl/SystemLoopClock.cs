using System.Diagnostics;

namespace Numora;

/// <summary>The main loop's time, from the start of the loop; a wait ends at the first event from SDL.</summary>
internal sealed class SystemLoopClock : ILoopClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();

    public TimeSpan Elapsed => _watch.Elapsed;

    public void WaitUntil(TimeSpan time) => EventPump.WaitFor(time - Elapsed);

    public void SleepUntil(TimeSpan time) => SdlSystem.Sleep(time - Elapsed);
}
