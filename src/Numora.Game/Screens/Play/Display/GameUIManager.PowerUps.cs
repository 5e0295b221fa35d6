namespace Numora.Game.Screens;

// The power-up buttons. A press only starts a power-up; it is paid for once the board has used it.
public sealed partial class GameUIManager
{
    private const float PowerUpFadeTime = 0.4f;

    private static readonly PowerUpLook[] PowerUpOrder =
        [PowerUpLook.Hammer, PowerUpLook.Swap, PowerUpLook.Bomb, PowerUpLook.Block2x, PowerUpLook.Shuffle];

    private readonly Dictionary<int, PowerUpButton> _powerUps = [];

    /// <summary>The power-up under way was chosen in the rescue dialog.</summary>
    private bool puOnEnd;

    private int _lastPressed = PowerUpTypes.HAMMER;

    public void updatePowerUpCosts(int maxExp)
    {
        foreach ((int code, PowerUpButton button) in _powerUps)
        {
            button.Price = App.getPowerUpCost(maxExp, code);
        }

        ShowAffordablePowerUps();
    }

    public void onPowerUpDestroyAvailed() => Book(PowerUpTypes.HAMMER);

    public void onPowerUpSwapAvailed() => Book(PowerUpTypes.SWAP);

    public void onPowerUpShuffleAvailed() => Book(PowerUpTypes.SHUFFLE);

    public void onPowerUpBombAvailed() => Book(PowerUpTypes.BOMB);

    public void onPowerUp2xAvailed() => Book(PowerUpTypes.BLOCK_2X);

    private void initPowerUpButtons()
    {
        foreach (PowerUpLook look in PowerUpOrder.Where(look => look.IsAvailable))
        {
            enablePowerUpBtn(PowerUpFadeTime, _powerUps[look.Code]);
        }
    }

    /// <summary>A power-up beyond the balance looks disabled; pressing it still leads to the shop.</summary>
    private void ShowAffordablePowerUps()
    {
        foreach (PowerUpButton button in _powerUps.Values)
        {
            button.LooksDisabled = Globals.userProfile.stars < button.Price;
        }
    }

    private static void enablePowerUpBtn(float duration, Node button)
    {
        (button.Alpha, button.Active) = (0, true);
        button.FadeTo(1, duration);
    }

    private void OnPowerUpPressed(int code, bool isRescue = false)
    {
        (puOnEnd, _lastPressed) = (isRescue, _board.isPowerUpActive ? _lastPressed : code);
        savePlayerProgress(onServer: false);
        if (Globals.userProfile.stars < _powerUps[code].Price)
        {
            PlayClick();
            showShop();
            return;
        }

        SoundController.instance.playPowerupClickSfx();
        Action start = code switch
        {
            PowerUpTypes.HAMMER => _board.onPowerUpDestroyClick,
            PowerUpTypes.SWAP => _board.onPowerUpSwapClick,
            PowerUpTypes.BOMB => _board.onPowerUpBombClick,
            PowerUpTypes.BLOCK_2X => _board.onPowerUpBlock2xClick,
            _ => _board.onPowerUpShuffleClick,
        };
        start();
    }

    /// <summary>A power-up that was opened during a merge may have become dearer since, or the player poorer.</summary>
    private void CloseUnaffordablePowerUp()
    {
        if (Globals.userProfile.stars < _powerUps[_lastPressed].Price)
        {
            _board.CancelPowerUp();
        }
    }

    private void Book(int code)
    {
        DailyQuestManager.instance.updateDailyQuestData(DailyQuestTypes.powerups, 1);
        App.PowerUpUsed(_powerUps[code].Price, code, puOnEnd);
        initUserProgress();
        puOnEnd = false;
    }
}
