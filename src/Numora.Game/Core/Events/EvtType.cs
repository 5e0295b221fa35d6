namespace Numora.Game.Core;

/// <summary>What can be published on the <see cref="EventBusManager"/>.</summary>
public enum EvtType
{
    MusicSettingChange,
    ThemeChange,
    OnNotificationReceived,
    VideoAdLoaded,
    VideoAdExpired,
    OnInputsDisabled,
    OnInputsEnabled,
    OnInterstitialClosed,
    GiftAvailable,
    StopMergeAnim,
    ReturnFromBG,
}
