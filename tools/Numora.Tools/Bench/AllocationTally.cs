namespace Numora.Tools;

/// <summary>
/// The bytes of every frame that the bench times, of merges and of every screen and dialog alike: a player feels the
/// collections that allocating frames bring on, however rare they are, so the tail and the share of them count as well as
/// the median.
/// </summary>
internal sealed class AllocationTally
{
    private readonly List<(string Name, long Bytes)> _frames = [];

    /// <summary>Set when a group of frames that the figures take in could not be measured.</summary>
    public bool IsIncomplete { get; set; }

    public void Add(string name, long bytes) => _frames.Add((name, bytes));

    public void Report(BenchReport report)
    {
        if (_frames.Count == 0)
        {
            return;
        }

        long[] bytes = [.. _frames.Select(frame => frame.Bytes)];
        report.Add("bytesPerFrame", IsIncomplete ? null : bytes.Median());
        report.Add("bytesPerFrameP99", IsIncomplete ? null : bytes.Percentile(99));
        report.Add("allocatingFramesPercent", IsIncomplete ? null : 100.0 * bytes.Count(each => each > 0) / bytes.Length);
        report.NameWorst(_frames.Select(frame => (frame.Name, (double)frame.Bytes)));
        report.Add("allocationFramesMeasured", bytes.Length);
    }
}
