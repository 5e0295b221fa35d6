namespace Numora.Tools;

/// <summary>
/// Draws the floor between the game's own measurements, so that a machine that grows busier slows both alike, and keeps
/// every time for the floor's figure.
/// </summary>
internal sealed class FloorSampler(FrameMeter meter) : IDisposable
{
    private readonly FloorScene _scene = new();
    private readonly List<double> _times = [];

    public bool IsEmpty => _times.Count == 0;

    public double Median => _times.Median();

    public void Sample(int redraws)
    {
        for (int i = 0; i < redraws; i++)
        {
            _times.Add(FrameMeter.Measure(() => _scene.Draw(meter.Canvas)).Milliseconds);
        }
    }

    public void Dispose() => _scene.Dispose();
}
