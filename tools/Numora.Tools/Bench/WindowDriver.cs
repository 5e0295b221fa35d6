using System.Diagnostics;
using System.Globalization;

namespace Numora.Tools;

/// <summary>Acts on the game's window as a player does, through xdotool, in the canvas's units: origin at the centre, y up.</summary>
internal sealed class WindowDriver
{
    private static readonly TimeSpan MinimiseWait = TimeSpan.FromSeconds(5);

    private readonly string _window;
    private readonly Letterbox _layout;

    private WindowDriver(string window, Letterbox layout) => (_window, _layout) = (window, layout);

    public static WindowDriver Find(Process game)
    {
        string window = Run("search", "--sync", "--onlyvisible", "--pid", game.Id.ToString(CultureInfo.InvariantCulture))
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        Dictionary<string, string> shape = Run("getwindowgeometry", "--shell", window)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => pair[1]);
        var size = new Vector2(float.Parse(shape["WIDTH"], CultureInfo.InvariantCulture),
            float.Parse(shape["HEIGHT"], CultureInfo.InvariantCulture));
        return new WindowDriver(window, new Letterbox(Screen.StandardSize, size));
    }

    public static bool IsThere()
    {
        try
        {
            Run("version");
            return true;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    public void Click(Vector2 point) => Run([.. MoveTo(point), "click", "1"]);

    /// <summary>Presses at the first point, moves through the others at a quick player's pace, and lets go at the last.</summary>
    public void Drag(IReadOnlyList<Vector2> points) => Run(
    [
        .. MoveTo(points[0]), "mousedown", "1",
        .. points.Skip(1).SelectMany(point => (string[])["sleep", "0.08", .. MoveTo(point)]),
        "sleep", "0.05", "mouseup", "1",
    ]);

    public void Press(string key) => Run("key", "--window", _window, key);

    /// <summary>Whether the window went: without a window manager nothing minimises it, and xdotool would wait for ever.</summary>
    public bool Minimise() => Run(MinimiseWait, "windowminimize", "--sync", _window) is not null;

    private string[] MoveTo(Vector2 point)
    {
        Vector2 pixel = _layout.ToWindow(point);
        return
        [
            "mousemove", "--window", _window,
            ((int)pixel.X).ToString(CultureInfo.InvariantCulture), ((int)pixel.Y).ToString(CultureInfo.InvariantCulture),
        ];
    }

    private static string Run(params string[] arguments) => Run(Timeout.InfiniteTimeSpan, arguments)!;

    /// <returns>What xdotool said; null if it had not finished within <paramref name="longest"/>.</returns>
    private static string? Run(TimeSpan longest, params string[] arguments)
    {
        using Process xdotool = Process.Start(new ProcessStartInfo("xdotool", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        Task<string> said = xdotool.StandardOutput.ReadToEndAsync();
        if (!xdotool.WaitForExit(longest))
        {
            xdotool.Kill();
            xdotool.WaitForExit();
            return null;
        }

        return said.Result;
    }
}
