namespace Numora.Game.Core;

/// <summary>The description of the device that the game server is sent once. All its members are texts.</summary>
internal static class DeviceReport
{
    public static string Write(DeviceInfo device) => Json.Write(new
    {
        operatingSystem = device.OperatingSystem,
        deviceModel = device.DeviceModel,
        deviceType = device.DeviceType,
        deviceUniqueIdentifier = device.DeviceUniqueIdentifier,
        operatingSystemFamily = device.OperatingSystemFamily,
        processorCount = device.ProcessorCount.ToText(),
        processorFrequency = device.ProcessorFrequency.ToText(),
        processorType = device.ProcessorType,
        systemMemorySize = device.SystemMemorySize.ToText(),
        graphicsDeviceType = device.GraphicsDeviceType,
        graphicsDeviceVendor = device.GraphicsDeviceVendor,
        graphicsMemorySize = device.GraphicsMemorySize.ToText(),
        supportsVibration = device.SupportsVibration.ToString(),
        supportsLocationService = device.SupportsLocationService.ToString(),
        supportsAccelerometer = device.SupportsAccelerometer.ToString(),
        supportsMotionVectors = device.SupportsMotionVectors.ToString(),
        supportsGyroscope = device.SupportsGyroscope.ToString(),
    });
}
