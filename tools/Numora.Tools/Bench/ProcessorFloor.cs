namespace Numora.Tools;

/// <summary>
/// A fixed run of arithmetic that stays in the processor's registers: it slows only when the processor does, whether it
/// is shared or clocked down, and so tells a busier machine apart from a change in memory's speed.
/// </summary>
internal static class ProcessorFloor
{
    private const int Rounds = 1 << 20;

    /// <summary>Kept, so that the compiler cannot leave the work out.</summary>
    public static ulong Last { get; private set; }

    public static void Run()
    {
        ulong state = 0x9E3779B97F4A7C15 ^ Last;
        ulong sum = 0;
        for (int i = 0; i < Rounds; i++)
        {
            state ^= state << 13;
            state ^= state >> 7;
            state ^= state << 17;
            sum += state * 0xD6E8FEB86659FD93 >> 32;
        }

        Last = sum;
    }
}
