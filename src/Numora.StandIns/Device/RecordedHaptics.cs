namespace Numora.StandIns;

/// <summary>A desktop cannot vibrate, so the latest taps are only remembered.</summary>
public sealed class RecordedHaptics : IHaptics
{
    private const int Capacity = 256;

    public Queue<HapticPattern> Played { get; } = new(Capacity);

    public void Play(HapticPattern pattern)
    {
        if (pattern == HapticPattern.None)
        {
            return;
        }

        if (Played.Count == Capacity)
        {
            Played.Dequeue();
        }

        Played.Enqueue(pattern);
    }
}
