namespace Numora.Game.Platform;

/// <summary>An ad unit that covers the game. Each load is good for one showing.</summary>
public interface IFullScreenAd
{
    event Action? Loaded;

    event Action? LoadFailed;

    event Action? Displayed;

    /// <summary>Raised with the service's error code.</summary>
    event Action<int>? DisplayFailed;

    event Action? Hidden;

    bool IsReady { get; }

    void Load();

    void Show();
}

/// <summary>A video that earns a reward when it is watched to its end.</summary>
public interface IRewardedAd : IFullScreenAd
{
    /// <summary>Raised while the video is still on screen.</summary>
    event Action? RewardEarned;
}
