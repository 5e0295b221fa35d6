/*
 * Turns a DeviceInfo into JSON by copying its values into a record made only of strings and
 * serializing that record. Numbers go through ToText and the support flags through ToString, so a
 * true flag is sent as the text "True", not as a JSON boolean.
 */
namespace Numora.Game.Core;

/// <summary>The description of the device that the game server is sent once. All its members are texts.</summary>
internal static class DeviceReport
{
    /// <summary>
    /// The arguments are matched by position and all are strings, so the compiler would not notice
    /// two of them swapped; keep them in the record's order.
    /// </summary>
    public static string Write(DeviceInfo device) => Json.Write(new Description(
        device.OperatingSystem,
        device.DeviceModel,
        device.DeviceType,
        device.DeviceUniqueIdentifier,
        device.OperatingSystemFamily,
        device.ProcessorCount.ToText(),
        device.ProcessorFrequency.ToText(),
        device.ProcessorType,
        device.SystemMemorySize.ToText(),
        device.GraphicsDeviceType,
        device.GraphicsDeviceVendor,
        device.GraphicsMemorySize.ToText(),
        device.SupportsVibration.ToString(),
        device.SupportsLocationService.ToString(),
        device.SupportsAccelerometer.ToString(),
        device.SupportsMotionVectors.ToString(),
        device.SupportsGyroscope.ToString()));

    /// <summary>
    /// The parameter names become the JSON member names, which is why they start in lower case;
    /// renaming one changes the report.
    /// </summary>
    internal sealed record Description(
        string operatingSystem,
        string deviceModel,
        string deviceType,
        string deviceUniqueIdentifier,
        string operatingSystemFamily,
        string processorCount,
        string processorFrequency,
        string processorType,
        string systemMemorySize,
        string graphicsDeviceType,
        string graphicsDeviceVendor,
        string graphicsMemorySize,
        string supportsVibration,
        string supportsLocationService,
        string supportsAccelerometer,
        string supportsMotionVectors,
        string supportsGyroscope);
}
