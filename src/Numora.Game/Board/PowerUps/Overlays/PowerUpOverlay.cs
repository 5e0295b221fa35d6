namespace Numora.Game.Board;

/// <summary>
/// The dimmed panel into which the blocks are lifted while the player picks a target. It is open until the choice is
/// committed; from then on it takes no input, and reports to the board once, when its animation ends.
/// </summary>
public abstract partial class PowerUpOverlay : Node
{
    private const float BackgroundFadeSeconds = 0.3f;
    private const float FadeInSeconds = 0.35f;
    private const float FadeOutSeconds = 0.45f;
    private const float IconSeconds = 0.25f;
    private const float SunTurnSeconds = 10;

    private int blocksContIdxInOrgGameboard;

    protected GameCore Board { get; }

    protected bool IsCommitted => clickBlockPanel.Active;

    /// <summary>Whether the demo is still on offer.</summary>
    protected virtual bool HasDemo => true;

    public void activatePowerUpScreen()
    {
        Arrange();
        blocksContIdxInOrgGameboard = Board.blocksContainerRect.SiblingIndex;
        gameBoardReplica.Add(Board.blocksContainerRect).SiblingIndex = 0;
        (Active, clickBlockPanel.Active, _demoButton.Active) = (true, false, HasDemo);

        setInactiveAlpha();
        Icon.Scale = 0;
        fadeScreenIn();
        Icon.ScaleTo(1, IconSeconds, Ease.OutBack);
        sun_.RotateTo(sun_.Rotation - 360, SunTurnSeconds).Loop();
        OnOpened();
    }

    public void onBlockClick(Block block)
    {
        if (!IsCommitted)
        {
            Choose(block);
        }
    }

    public void onBtnBack()
    {
        if (!IsCommitted)
        {
            SoundController.instance.playClickEffects();
            deactivatePowerUpScreen(isPowerUpUsed: false);
        }
    }

    public void playDemoVideo()
    {
        if (HasDemo)
        {
            CountDemo();
            _demoButton.Active = HasDemo;
            _demoBox = Add(new DemoBox(_look, onBtnCloseHammerVideo));
        }
    }

    public void onBtnCloseHammerVideo()
    {
        SoundController.instance.playClickEffects();
        _demoBox?.Destroy();
        _demoBox = null;
    }

    protected override void OnUpdate()
    {
        if (ScreensManager.instance.stackCount > 0 || !Input.TakeBackKey())
        {
            return;
        }

        if (_demoBox is null)
        {
            onBtnBack();
        }
        else
        {
            onBtnCloseHammerVideo();
        }
    }

    /// <summary>Puts the overlay's own parts at rest and starts its idle motion.</summary>
    protected abstract void OnOpened();

    protected abstract void Choose(Block block);

    protected abstract void Report(bool isPowerUpUsed);

    protected virtual void CountDemo()
    {
    }

    protected void Commit() => clickBlockPanel.Active = true;

    protected void fadeScreenIn()
    {
        bgImage.FadeTo(1, BackgroundFadeSeconds);
        _chrome.FadeTo(1, FadeInSeconds);
        Icon.FadeTo(1, FadeInSeconds);
    }

    protected void fadeScreenOut()
    {
        foreach (Node part in new[] { bgImage, _chrome, Icon })
        {
            part.FadeTo(0, FadeOutSeconds);
        }
    }

    protected void deactivatePowerUpScreen(bool isPowerUpUsed)
    {
        // The blocks leave first, so that their own motion goes on.
        Board.gameBoardRect.Add(Board.blocksContainerRect).SiblingIndex = blocksContIdxInOrgGameboard;
        setInactiveState();
        Report(isPowerUpUsed);
    }

    private void setInactiveAlpha() => bgImage.Alpha = _chrome.Alpha = Icon.Alpha = 0;

    /// <summary>Stops every motion of the overlay and puts it away.</summary>
    private void setInactiveState()
    {
        this.CancelEverything();
        Active = false;
    }
}
