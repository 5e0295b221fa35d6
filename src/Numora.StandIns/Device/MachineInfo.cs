/*
 * Fills in a device description from the runtime, the environment and two Linux system files. Info
 * builds it on first use and keeps it for the life of the instance. Where a file gives nothing,
 * the model and processor type fall back to more general values and the frequency becomes 0.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Numora.StandIns;

/// <summary>Describes the real machine. Its id is random, so that it says nothing about the hardware or its owner.</summary>
public sealed class MachineInfo : IDeviceInfoSource
{
    private const long BytesPerMegabyte = 1024 * 1024;

    public DeviceInfo Info => field ??= Describe();

    private static string Family =>
        OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "MacOSX"
        : OperatingSystem.IsLinux() ? "Linux"
        : "Other";

    private static DeviceInfo Describe()
    {
        // Read once, for both the frequency and the processor's name below.
        string[] processor = ReadLines("/proc/cpuinfo");
        return new DeviceInfo
        {
            OperatingSystem = RuntimeInformation.OSDescription,
            OperatingSystemFamily = Family,
            DeviceModel = ReadLines("/sys/class/dmi/id/product_name").FirstOrDefault()
                ?? $"{Family} {RuntimeInformation.OSArchitecture} computer",
            DeviceType = "Desktop",
            DeviceUniqueIdentifier = InstallationId.Named("device"),
            ProcessorCount = Environment.ProcessorCount,
            ProcessorFrequency =
                double.TryParse(ValueOf(processor, "cpu MHz"), CultureInfo.InvariantCulture, out double mhz) ? (int)mhz : 0,
            ProcessorType = ValueOf(processor, "model name")
                ?? Environment.GetEnvironmentVariable("PROCESSOR_IDENTIFIER")
                ?? RuntimeInformation.ProcessArchitecture.ToString(),
            SystemMemorySize = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerMegabyte),

            // The game draws on the processor.
            GraphicsDeviceType = "Software",
            GraphicsDeviceVendor = "None",
        };
    }

    /// <summary>
    /// Takes the first line that starts with the key, so the first processor listed speaks for all.
    /// "cpu MHz : 2400.5" gives "2400.5", which the caller cuts to 2400. The limit of 2 keeps later
    /// colons in the value; no matching line gives null.
    /// </summary>
    private static string? ValueOf(string[] lines, string key) =>
        lines.FirstOrDefault(line => line.StartsWith(key, StringComparison.Ordinal))?.Split(':', 2)[^1].Trim();

    /// <summary>
    /// A disk failure counts as an empty file, which sends the callers to their fallbacks; any
    /// other exception passes through.
    /// </summary>
    private static string[] ReadLines(string path)
    {
        try
        {
            return File.ReadAllLines(path);
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            return [];
        }
    }
}
