using System.Diagnostics;

namespace Numora.Tools;

/// <summary>A display of its own, with a window manager, for a bench that runs where there is none.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private const string Geometry = "1920x1200x24";
    private const int FirstNumber = 71;
    private const int Numbers = 40;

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

        int number = Enumerable.Range(FirstNumber, Numbers).First(number => !File.Exists(SocketOf(number)));
        var screen = new VirtualScreen();
        try
        {
            screen.Start("Xvfb", $":{number}", "-screen", "0", Geometry, "-nolisten", "tcp");
            var watch = Stopwatch.StartNew();
            while (!File.Exists(SocketOf(number)))
            {
                if (watch.Elapsed > LongestWait || screen._started[0].HasExited)
                {
                    throw new InvalidOperationException("The virtual screen did not start.");
                }

                Thread.Sleep(20);
            }

            Environment.SetEnvironmentVariable("DISPLAY", $":{number}");
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);

            // Minimising a window needs a window manager.
            screen.Start("openbox");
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

    public void Dispose()
    {
        foreach (Process process in Enumerable.Reverse(_started))
        {
            if (!process.HasExited)
            {
                process.Kill();
                process.WaitForExit();
            }

            process.Dispose();
        }
    }

    private static string SocketOf(int number) => $"/tmp/.X11-unix/X{number}";

    private void Start(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        Process process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        _started.Add(process);
    }
}
