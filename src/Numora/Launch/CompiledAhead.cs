using System.Runtime;

namespace Numora;

/// <summary>
/// The runtime notes in the data folder which methods a start had to compile, and at the next start compiles them on a
/// core of its own while this thread opens the window. The game itself still runs on one thread.
/// </summary>
internal static class CompiledAhead
{
    public const string FileName = "numora.jitprofile";

    public static void Begin(string folder)
    {
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }
}
