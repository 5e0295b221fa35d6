namespace Numora.Game.Services;

/// <summary>
/// Plays a rewarded video behind the loader, with the music off, and tells its caller once whether the reward was earned.
/// </summary>
public sealed partial class VideoAd : GameScreen<VideoAdData>
{
    private const float StartDelay = 0.5f;
    private const float StartTimeout = 8;
    private const float ErrorCloseDelay = 0.2f;

    /// <summary>Counts the openings, so that an answer to an abandoned request cannot end a later one.</summary>
    private int _request;

    /// <summary>The player's music setting, for as long as the video keeps the music off.</summary>
    private bool? musicStatus;

    private bool showVideoInfoPanelOnTop;

    /// <summary>Plays a video for one of the <see cref="AdPlacements"/>; the caller grants the reward on true.</summary>
    public static void Show(string placement, Action<bool> onPop) =>
        ScreensManager.instance.pushScreen(ScreenType.VideoAd, new VideoAdData(onPop, placement));

    public override void OnBtnBack()
    {
        PlayClick();
        Finish(isVideoCompleted: false);
    }

    public void videoAdCallBack(int status)
    {
        if (IsOpen)
        {
            this.CancelDelays();
        }

        switch (status)
        {
            case Constants.VideoPlayStarts when showVideoInfoPanelOnTop:
                showVideoInfoPanelOnTop = false;
                ScreensManager.instance.popScreen(ScreenType.InfoDialog);
                break;
            case Constants.VideoPlayStarts:
                break;
            case Constants.Failure when IsOpen:
                showVideoError();
                break;
            default:
                Finish(status == Constants.Success);
                break;
        }
    }

    protected override Node Build() => new();

    protected override void OnOpen()
    {
        int request = ++_request;
        showVideoInfoPanelOnTop = false;
        Loader.Show(onGivenUp: () => pop(isVideoCompleted: false));
        this.Delay(StartDelay, () => showVideoAd(request));
        this.Delay(StartTimeout, () =>
        {
            showVideoInfoPanelOnTop = true;
            showVideoError();
        });
    }

    protected override void OnClose() => this.CancelDelays();

    protected override void OnDestroyed() => GiveMusicBack();

    private static void SetMusic(bool isOn)
    {
        Globals.gameSettings.music = isOn;
        EventBusManager.publishEvent(EvtType.MusicSettingChange);
    }

    private void showVideoAd(int request)
    {
        musicStatus ??= Globals.gameSettings.music;
        SetMusic(false);
        AdsManager.instance.showRewardBaseAd(OnStatus, Data.adPlacement);

        void OnStatus(int status)
        {
            if (request == _request && !IsDestroyed)
            {
                videoAdCallBack(status);
            }
        }
    }

    private void showVideoError()
    {
        GiveMusicBack();
        ScreensManager.instance.pushScreen(ScreenType.InfoDialog, new InfoData(
            "VIDEO AD", "Video is unavailable at the moment.\nPlease try later.", showOppsImage: true, TextAnchor.LowerCenter,
            onPop: () => showVideoInfoPanelOnTop = false));
        this.Delay(ErrorCloseDelay, () => Finish(isVideoCompleted: false));
    }

    private void GiveMusicBack()
    {
        if (musicStatus is { } wasOn)
        {
            musicStatus = null;
            SetMusic(wasOn);
        }
    }

    private void Finish(bool isVideoCompleted)
    {
        if (IsOpen)
        {
            Loader.Hide();
            pop(isVideoCompleted);
        }
    }

    private void pop(bool isVideoCompleted)
    {
        this.CancelDelays();
        GiveMusicBack();
        CloseWith(() => Data.onPop?.Invoke(isVideoCompleted));
    }
}
