namespace Numora.Tools;

/// <summary>
/// The floors that the game's figures are set beside, each drawn at the start of the bench, between the game's own
/// measurements and at its end: a machine that grows busier slows the game and its floors alike, and one that changes under
/// the bench moves its floors from the start to the end.
/// </summary>
internal sealed class FloorSampler(FrameMeter meter) : IDisposable
{
    /// <summary>Forty rounded tiles with text through Skia, bound more by memory than by the processor.</summary>
    public const string Tiles = "floorP50Ms";

    /// <summary>The engine's own copies, blends and reads over a fixed scene, as the game's frames are made of.</summary>
    public const string Pixels = "pixelFloorP50Ms";

    /// <summary>Arithmetic alone, in the processor's registers.</summary>
    public const string Processor = "processorFloorMs";

    /// <summary>Beyond this the machine changed under the bench, and its figures mean nothing.</summary>
    public const double MostDriftPercent = 20;

    private const int Calibrations = 40;

    /// <summary>
    /// Enough calls for the runtime to recompile a floor's code optimised, and time for it to do so: timed before that,
    /// the floor at the start ran slower than the same floor at the end.
    /// </summary>
    private const int WarmUps = 50;

    private static readonly TimeSpan Recompiling = TimeSpan.FromMilliseconds(300);
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);

    private static readonly Dictionary<string, string> Prefixes =
        new() { [Tiles] = "floor", [Pixels] = "pixelFloor", [Processor] = "processorFloor" };

    private readonly FloorScene _tiles = new();
    private readonly PixelFloorScene _pixels = new();
    private readonly Dictionary<string, List<double>> _times = new() { [Tiles] = [], [Pixels] = [], [Processor] = [] };
    private readonly Dictionary<string, double> _start = [];
    private readonly Dictionary<string, double> _end = [];

    /// <summary>
    /// How far the floors that goals are set against moved from the start to the end, in percent of the start: the larger
    /// of the two. The tiles follow the state of memory and its caches more than the machine, and are only reported.
    /// </summary>
    public double? DriftPercent => _end.Count == 0 ? null
        : new[] { Pixels, Processor }.Max(floor => Math.Abs(_end[floor] - _start[floor]) / _start[floor] * 100);

    public bool IsUnsteady => DriftPercent > MostDriftPercent;

    /// <summary>Draws each floor <paramref name="redraws"/> times, in turn.</summary>
    public void Sample(int redraws)
    {
        for (int i = 0; i < redraws; i++)
        {
            foreach ((string floor, List<double> times) in _times)
            {
                times.Add(Time(floor));
            }
        }
    }

    /// <summary>Times each floor alone, after redraws that are not counted, as the bench starts.</summary>
    public void Start() => Calibrate(_start);

    /// <summary>
    /// Times each floor again as the bench ends, once what the bench itself set going has settled: a server under load
    /// leaves threads winding down and a large heap to collect, which would slow the floors as another process would.
    /// </summary>
    public void End()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Thread.Sleep(Settling);
        Calibrate(_end);
    }

    /// <summary>Adds each floor's median over the whole run, its start and its end, and the drift between them.</summary>
    public void Report(BenchReport report)
    {
        foreach ((string floor, List<double> times) in _times)
        {
            report.Add(floor, times.Median());
        }

        foreach ((string when, Dictionary<string, double> medians) in new[] { ("Start", _start), ("End", _end) })
        {
            foreach ((string floor, double median) in medians)
            {
                report.Add($"{Prefixes[floor]}At{when}Ms", median);
            }
        }

        report.Add("floorDriftPercent", DriftPercent);
    }

    public void Dispose()
    {
        _tiles.Dispose();
        _pixels.Dispose();
    }

    private void Calibrate(Dictionary<string, double> medians)
    {
        // The runtime counts calls only once it has compiled nothing new for a while, and then recompiles in the background.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < WarmUps; i++)
            {
                _times.Keys.ToList().ForEach(floor => Time(floor));
            }

            Thread.Sleep(Recompiling);
        }

        foreach (string floor in _times.Keys)
        {
            double[] times = [.. Enumerable.Range(0, Calibrations).Select(_ => Time(floor))];
            _times[floor].AddRange(times);
            medians[floor] = times.Median();
        }
    }

    private double Time(string floor) => FrameMeter.Measure(floor switch
    {
        Tiles => () => _tiles.Draw(meter.Canvas),
        Pixels => () => _pixels.Draw(meter.Canvas),
        _ => ProcessorFloor.Run,
    }).Milliseconds;
}
