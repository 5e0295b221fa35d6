namespace Numora.Tools;

/// <summary>
/// Times every frame of play as the main loop runs it, step and draw: a chain being drawn and held, then its merge and what
/// follows it, until the board has been still for a second. Chains of every length count alike, and the floor is drawn
/// between them.
/// </summary>
internal static class FrameBench
{
    /// <summary>A quick player's drag: a tenth of a second from one block to the next.</summary>
    private const int FramesPerBlock = 6;
    private const int FramesHeldStill = 30;
    private const int LongestMerge = 600;

    private const int StillFrames = 60;

    /// <summary>A hundredth of the screen.</summary>
    private static readonly long StillPixels = (long)FrameMeter.Viewport.Width * FrameMeter.Viewport.Height / 100;

    private enum Stage
    {
        Drawing,
        Holding,
        Merging,
    }

    /// <summary>Floor redraws between two chains: enough to follow the machine, few enough to leave the bench its time.</summary>
    private const int FloorRedraws = 8;

    /// <summary>
    /// Each chain is played once a round, and a figure is the median of the rounds' figures: another process that takes the
    /// processor for a moment slows one round's frames, while what the game itself does slowly recurs in every round.
    /// </summary>
    public static void Measure(BenchReport report, FloorSampler floor, AllocationTally allocations, bool quick)
    {
        using var meter = new FrameMeter();
        List<Played[]> rounds = [];
        Dictionary<int, List<(string Name, double Ratio)>> merges = [];

        // The first merge compiles and fills caches: it is played, but neither counted nor set beside the floor.
        Play(ChainBoard.Longest, seed: 0, meter);
        for (int round = 0; round < (quick ? 1 : 3); round++)
        {
            List<Played> frames = [];
            for (int length = 2; length <= ChainBoard.Longest; length++)
            {
                Played[] played = Play(length, seed: round * ChainBoard.Longest + length, meter);
                frames.AddRange(played);
                merges.TryAdd(length, []);
                merges[length].Add(WorstMergeFrame(played));
                floor.Sample(FloorRedraws);
            }

            rounds.Add([.. frames]);
        }

        report.Add("frameP50Ms", rounds.Select(frames => frames.Select(frame => frame.Cost.Milliseconds).Median()).Median());
        report.Add("frameP99Ms", rounds.Select(frames => frames.Select(frame => frame.Cost.Milliseconds).Percentile(99)).Median());
        report.NameWorst(rounds.SelectMany(frames => frames).Select(frame => (frame.Name, frame.Cost.Milliseconds)));
        report.AddWorst("worstMergeFrameRatio", merges.Values.Select(chain => chain.OrderBy(each => each.Ratio).ElementAt(chain.Count / 2)));
        report.Add("framesMeasured", rounds.Sum(frames => frames.Length));
        foreach (Played frame in rounds.SelectMany(frames => frames))
        {
            allocations.Add(frame.Name, frame.Cost.Bytes);
        }
    }

    /// <summary>
    /// The slowest frame of a merge against the median frame of its own chain: a frame that stands out from those round it
    /// is felt as a stutter, however quick the frames are on the whole.
    /// </summary>
    private static (string Name, double Ratio) WorstMergeFrame(Played[] chain)
    {
        double median = chain.Select(frame => frame.Cost.Milliseconds).Median();
        Played worst = chain.Where(frame => frame.Stage == Stage.Merging).MaxBy(frame => frame.Cost.Milliseconds);
        return (FormattableString.Invariant($"{worst.Name}, {worst.Cost.Milliseconds:0.##} ms against {median:0.##} ms"),
            worst.Cost.Milliseconds / median);
    }

    private static Played[] Play(int length, int seed, FrameMeter meter)
    {
        using var game = new HeadlessGame(new HeadlessOptions { Seed = seed });
        game.ReachHome().WithSavedBoard(ChainBoard.Rows).EnterPlay().Settle(5);
        BigInteger before = game.Score;
        meter.Redraw();

        List<FrameCost> frames = [];
        Cell[] chain = ChainBoard.Chain(length);
        game.Input.PressPointer(game.PointOf(chain[0]));
        frames.AddRange(meter.Run(game, 1));
        foreach ((Cell from, Cell to) in chain.Zip(chain[1..]))
        {
            (Vector2 start, Vector2 end) = (game.PointOf(from), game.PointOf(to));
            for (int frame = 1; frame <= FramesPerBlock; frame++)
            {
                game.Input.MovePointer(Vector2.Lerp(start, end, frame / (float)FramesPerBlock));
                frames.AddRange(meter.Run(game, 1));
            }
        }

        int drawn = frames.Count;
        frames.AddRange(meter.Run(game, FramesHeldStill));
        int held = frames.Count;
        game.Input.ReleasePointer(Input.PointerPosition);

        // What a merge sets going, praise and celebrations, goes on after the board takes input again, and may begin a moment
        // later. It counts up to the last frame before the board has been still for a second, touching up small spots at most.
        int still = 0;
        while (still < StillFrames && frames.Count < LongestMerge)
        {
            FrameCost frame = meter.Run(game, 1)[0];
            frames.Add(frame);
            still = game.Board.IsAtRest && frame.Pixels < StillPixels ? still + 1 : 0;
        }

        frames.RemoveRange(frames.Count - still, still);
        if (game.Score == before)
        {
            throw new InvalidOperationException($"The chain of {length} was not merged.");
        }

        return
        [
            .. frames.Select((cost, index) =>
                index < drawn ? new Played(cost, length, Stage.Drawing, index)
                : index < held ? new Played(cost, length, Stage.Holding, index - drawn)
                : new Played(cost, length, Stage.Merging, index - held)),
        ];
    }

    /// <summary>A frame of play, and where in the play it came.</summary>
    private readonly record struct Played(FrameCost Cost, int Length, Stage Stage, int Index)
    {
        public string Name => FormattableString.Invariant(
            $"chain of {Length}, {Stage.ToString().ToLowerInvariant()} frame {Index}, {Cost.Pixels / 1000} k pixels drawn");
    }
}
