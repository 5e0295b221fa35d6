namespace Numora.Tools;

/// <summary>Measures frames without a window: during merges beside the floor, and on every screen of the gallery.</summary>
internal static class FrameBench
{
    private const int Merges = 12;
    private const int FramesOfMerge = 90;
    private const int FramesOfScreen = 21;
    private const int Redraws = 5;

    /// <summary>Merges and floor take turns, so that a busy machine slows both alike. The cold first merge counts too.</summary>
    public static void MeasureMerges(BenchReport report)
    {
        using var meter = new FrameMeter();
        using var floor = new FloorScene();
        List<FrameCost> frames = [];
        List<double> floorTimes = [];
        for (int merge = 0; merge < Merges; merge++)
        {
            using var game = new HeadlessGame(new HeadlessOptions { Seed = merge });
            game.ReachHome().WithSavedBoard(PlayPictures.MidGame).EnterPlay().Settle(5);

            // Chains of every length, from a pair to one that earns praise and diamonds.
            game.Hold(PlayPictures.LongChain[..(2 + merge % (PlayPictures.LongChain.Length - 1))]);
            meter.Redraw();
            game.Input.ReleasePointer(Input.PointerPosition);
            frames.AddRange(meter.Run(game, FramesOfMerge));
            if (game.Score == 0)
            {
                throw new InvalidOperationException("The chain was not merged.");
            }

            floorTimes.AddRange(Enumerable.Range(0, FramesOfMerge)
                .Select(_ => FrameMeter.Measure(() => floor.Draw(meter.Canvas)).Milliseconds));
        }

        report.Add("floorP50Ms", floorTimes.Median());
        report.Add("frameP50Ms", frames.Select(frame => frame.Milliseconds).Median(), goal: 3 * floorTimes.Median());
        report.Add("frameP99Ms", frames.Select(frame => frame.Milliseconds).Percentile(99), goal: 8);
    }

    /// <summary>
    /// A screen's bytes are the median of its frames that rendered no new sprite: a countdown that ticks, a reply and the first
    /// showing of a picture may allocate.
    /// </summary>
    public static void MeasureScreens(BenchReport report)
    {
        using var meter = new FrameMeter();
        List<(string Name, double Time, double Bytes, double Redraw)> screens = [];
        Gallery? gallery = null;
        using (gallery = new Gallery(name => screens.Add(Measure(name, gallery!.Game!))))
        {
            gallery.TakeAll();
        }

        gallery.Faults.ForEach(fault => BenchReport.Warn("Some screens may be missing. " + fault));
        report.Add("screens", screens.Count);
        report.AddWorst("worstScreenP50Ms", screens.Select(screen => (screen.Name, screen.Time)), goal: 10);
        report.AddWorst("worstFullRedrawMs", screens.Select(screen => (screen.Name, screen.Redraw)));
        report.AddWorst("bytesPerFrame", screens.Select(screen => (screen.Name, screen.Bytes)), goal: 0);

        (string, double, double, double) Measure(string name, HeadlessGame game)
        {
            double redraw = Enumerable.Range(0, Redraws).Select(_ => meter.Redraw().Milliseconds).Median();
            FrameCost[] frames = meter.Run(game, FramesOfScreen);
            long bytes = frames.Where(frame => !frame.RenderedSprite).Select(frame => frame.Bytes).DefaultIfEmpty().Median();
            return (name, frames.Select(frame => frame.Milliseconds).Median(), bytes, redraw);
        }
    }
}
