namespace Numora.Game.Platform;

public interface IDeviceInfoSource
{
    DeviceInfo Info { get; }
}

/// <summary>The machine on which the game runs. A figure that the system does not tell is 0.</summary>
public sealed record DeviceInfo
{
    public required string OperatingSystem { get; init; }

    public required string DeviceModel { get; init; }

    public required string DeviceType { get; init; }

    /// <summary>A GUID in its 8-4-4-4-12 form that stays the same from run to run.</summary>
    public required string DeviceUniqueIdentifier { get; init; }

    public required string OperatingSystemFamily { get; init; }

    public int ProcessorCount { get; init; }

    /// <summary>In MHz.</summary>
    public int ProcessorFrequency { get; init; }

    public required string ProcessorType { get; init; }

    /// <summary>In MB.</summary>
    public int SystemMemorySize { get; init; }

    public required string GraphicsDeviceType { get; init; }

    public required string GraphicsDeviceVendor { get; init; }

    /// <summary>In MB.</summary>
    public int GraphicsMemorySize { get; init; }

    public bool SupportsVibration { get; init; }

    public bool SupportsLocationService { get; init; }

    public bool SupportsAccelerometer { get; init; }

    public bool SupportsMotionVectors { get; init; }

    public bool SupportsGyroscope { get; init; }
}
