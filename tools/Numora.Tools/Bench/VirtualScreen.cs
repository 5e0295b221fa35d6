using System.Diagnostics;

namespace Numora.Tools;

/// <summary>A display of its own, with a window manager, for a bench that runs where there is none.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private const string Geometry = "1920x1200x24";

    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(10);

    private readonly List<Process> _started = [];

    private VirtualScreen()
    {
    }

    /// <summary>Null when a display is there already; otherwise one that has been started and named in DISPLAY.</summary>
    public static VirtualScreen? OpenUnlessThere()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }

        var screen = new VirtualScreen();
        try
        {
            // The server takes the first free number itself and says which on its output, once it accepts clients: a
            // number left taken by a server that died is passed over.
            Process server = screen.Start("Xvfb", "-displayfd", "1", "-screen", "0", Geometry, "-nolisten", "tcp");
            Task<string?> said = server.StandardOutput.ReadLineAsync();
            if (!said.Wait(LongestWait) || !int.TryParse(said.Result, out int number))
            {
                throw new InvalidOperationException("The virtual screen did not start.");
            }

            Environment.SetEnvironmentVariable("DISPLAY", $":{number}");
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);

            // Minimising a window needs a window manager.
            screen.Start("openbox").BeginOutputReadLine();
            Thread.Sleep(500);
            return screen;
        }
        catch (Exception failure) when (failure is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            screen.Dispose();
            BenchReport.Warn("No virtual screen could be started: " + failure.Message);
            return null;
        }
    }

    /// <summary>Ends the servers gently: a display killed outright leaves its number taken for the next run.</summary>
    public void Dispose()
    {
        foreach (Process process in Enumerable.Reverse(_started))
        {
            Ending.Ask(process);
            process.Dispose();
        }
    }

    private Process Start(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        Process process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        _started.Add(process);
        return process;
    }
}
