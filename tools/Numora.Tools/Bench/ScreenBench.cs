namespace Numora.Tools;

/// <summary>Opens every screen of the gallery, and times the frames that it draws while it moves and a whole redraw of it.</summary>
internal static class ScreenBench
{
    /// <summary>
    /// Enough whole redraws of a screen that a moment in which another process holds the processor leaves their median alone.
    /// </summary>
    private const int Redraws = 9;

    /// <summary>
    /// Bytes are the median of a screen's frames that rendered no new sprite: a countdown that ticks, a reply and the first
    /// showing of a picture may allocate.
    /// </summary>
    public static void Measure(BenchReport report, FloorSampler floor, AllocationTally allocations, bool quick)
    {
        // Few enough not to change what the gallery finds on the screen when it goes on.
        const int framesOfScreen = 21;
        using var meter = new FrameMeter();
        List<(string Name, double Time, double Bytes, double Redraw)> screens = [];
        Gallery? gallery = null;
        using (gallery = new Gallery(name => screens.Add(Measure(name, gallery!.Game!))))
        {
            gallery.TakeAll();
        }

        gallery.Faults.ForEach(fault => BenchReport.Warn("Some screens may be missing. " + fault));
        report.Add("screens", screens.Count);
        report.AddWorst("worstScreenP50Ms", screens.Select(screen => (screen.Name, screen.Time)));
        report.AddWorst("fullRedrawMs", screens.Select(screen => (screen.Name, screen.Redraw)));
        report.AddWorst("screenBytesPerFrame", screens.Select(screen => (screen.Name, screen.Bytes)));

        (string, double, double, double) Measure(string name, HeadlessGame game)
        {
            double redraw = Enumerable.Range(0, Redraws).Select(_ => meter.Redraw().Milliseconds).Median();
            FrameCost[] frames = meter.Run(game, framesOfScreen);
            floor.Sample(1);
            Array.ForEach(frames, frame => allocations.Add($"{name}, frame {Array.IndexOf(frames, frame)}", frame.Bytes));
            long bytes = frames.Where(frame => !frame.RenderedSprite).Select(frame => frame.Bytes).DefaultIfEmpty().Median();
            // A step in which nothing moved draws nothing: motion paced below the frame rate would otherwise hide its cost.
            double time = frames.Where(frame => frame.Drew).Select(frame => frame.Milliseconds).DefaultIfEmpty().Median();
            return (name, time, bytes, redraw);
        }
    }
}
