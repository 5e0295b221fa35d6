/*
 * Keeps track of the one active power-up and links its overlay to the board's cycle. OpenPowerUp
 * records the type and opens the matching overlay, which then receives block taps through
 * onBlockClick. The overlay reports back through its own Closed method, where LeavePowerUp clears
 * the type. Only a used power-up goes on to be charged through Display and to carry the cycle
 * further. The shuffle has no overlay and does all this in one call.
 */
namespace Numora.Game.Board;

// One power-up at a time: opening it, routing taps to it, and charging for it once it has been used.
public sealed partial class GameCore
{
    private const float RefillAfterBlast = 0.2f;
    private const float RestAfterShuffle = 0.3f;

    public enum PowerUpType
    {
        None,
        Destroy,
        Swap,
        ReShuffle,
        Bomb,
        Block2x,
    }

    public PowerUpType activePowerUpType { get; private set; }

    public bool isPowerUpActive => activePowerUpType != PowerUpType.None;

    /// <summary>
    /// Each overlay is built and mounted when first asked for, then kept for later uses.
    /// </summary>
    public PowerUpDestroy powerUpDestroy => field ??= Mount(new PowerUpDestroy(this));

    public PowerUpSwap powerUpSwap => field ??= Mount(new PowerUpSwap(this));

    public PowerUpBomb powerUpBomb => field ??= Mount(new PowerUpBomb(this));

    public PowerUpBlock2x powerUpBlock2x => field ??= Mount(new PowerUpBlock2x(this));

    /// <summary>
    /// None and ReShuffle give null, so taps and CancelPowerUp do nothing for them.
    /// </summary>
    private PowerUpOverlay? ActiveOverlay => activePowerUpType switch
    {
        PowerUpType.Destroy => powerUpDestroy,
        PowerUpType.Swap => powerUpSwap,
        PowerUpType.Bomb => powerUpBomb,
        PowerUpType.Block2x => powerUpBlock2x,
        _ => null,
    };

    public void onPowerUpDestroyClick() => OpenPowerUp(PowerUpType.Destroy);

    public void onPowerUpSwapClick() => OpenPowerUp(PowerUpType.Swap);

    public void onPowerUpBombClick() => OpenPowerUp(PowerUpType.Bomb);

    public void onPowerUpBlock2xClick() => OpenPowerUp(PowerUpType.Block2x);

    /// <summary>Shuffles at once. While the board is busy, nothing happens and nothing is charged.</summary>
    public void onPowerUpShuffleClick()
    {
        if (isPowerUpActive || !IsAtRest)
        {
            return;
        }

        activePowerUpType = PowerUpType.ReShuffle;
        // Input stays off while the blocks glide to their new cells, until the cycle ends.
        disableInputs();
        SoundController.instance.playShuffleSfx();
        reshuffleBoard();
        activePowerUpType = PowerUpType.None;
        Display?.onPowerUpShuffleAvailed();
        _cycle.EndAfter(RestAfterShuffle);
    }

    /// <summary>Closes an overlay that still waits for the player's choice.</summary>
    public void CancelPowerUp() => ActiveOverlay?.onBtnBack();

    public void onBlockClick(Block block)
    {
        if (isPowerUpActive && IsAtRest)
        {
            ActiveOverlay?.onBlockClick(block);
        }
    }

    public void onPowerUpDestroyClosed(bool isPowerUpUsed)
    {
        if (LeavePowerUp(isPowerUpUsed))
        {
            Display?.onPowerUpDestroyAvailed();
            onEliminationCompletion();
        }
    }

    public void onPowerUpSwapClosed(bool isPowerUpUsed)
    {
        if (LeavePowerUp(isPowerUpUsed))
        {
            Display?.onPowerUpSwapAvailed();
            _cycle.End();
        }
    }

    public void onPowerUpBombClosed(bool isPowerUpUsed)
    {
        if (LeavePowerUp(isPowerUpUsed))
        {
            // The refill waits 0.2 s for the blast, and the player must not touch the board with
            // its gaps in the meantime.
            disableInputs();
            Display?.onPowerUpBombAvailed();
            this.Delay(RefillAfterBlast, onEliminationCompletion);
        }
    }

    public void onPowerUpBlock2xClosed(bool isPowerUpUsed, Block? doubleUpBlock)
    {
        // LeavePowerUp has to stand first: it clears the active type and must run even when there
        // is no block.
        if (LeavePowerUp(isPowerUpUsed) && doubleUpBlock is not null)
        {
            (lastBlock, mergeCount) = (doubleUpBlock, 0);
            Display?.onPowerUp2xAvailed();
            // A block that merely equals the highest exponent is passed on as well.
            if (doubleUpBlock.ValueExp >= maxBlockExp)
            {
                updateMaxBlockExp(doubleUpBlock.ValueExp);
            }

            checkAndShowStarsOnMaxBlock(doubleUpBlock);
            onEliminationCompletion();
        }
    }

    /// <summary>Exchanges two blocks in the grid only; moving them is up to the caller.</summary>
    public void Exchange(Block first, Block second)
    {
        (Cell from, Cell to) = (first.Cell, second.Cell);
        (this[from], this[to]) = (second, first);
        // Both cells were read before the grid was written, so each block gets the other's old
        // place. Exchanging a block with itself changes nothing, which the shuffle relies on when
        // it draws the same cell.
        first.UpdateRowCol(to.Row, to.Col);
        second.UpdateRowCol(from.Row, from.Col);
    }

    private void reshuffleBoard()
    {
        foreach (Cell cell in Cells.OrderBy(static cell => cell.Col))
        {
            int col = Chance.Range(0, boardCols);
            // Neither lookup allows for an empty cell, so the board must be full; the caller's
            // IsAtRest check comes before this.
            Exchange(this[cell]!, blockMatrix[Chance.Range(0, boardRows), col]!);
        }

        // One block may be exchanged several times, so moves start only now, once each, towards
        // the final cell.
        foreach (Block block in Blocks)
        {
            block.StartMoving(PositionOf(block.Cell));
        }
    }

    private void OpenPowerUp(PowerUpType type)
    {
        if (!isPowerUpActive)
        {
            DropChain();
            // Must be set before the next line, since ActiveOverlay is chosen by it.
            activePowerUpType = type;
            ActiveOverlay?.activatePowerUpScreen();
        }
    }

    /// <summary>Tells whether the power-up was used. If not, the cycle ends, unless a running one is about to.</summary>
    private bool LeavePowerUp(bool isUsed)
    {
        activePowerUpType = PowerUpType.None;
        if (!isUsed)
        {
            EndCycleUnlessUnderway();
        }

        return isUsed;
    }

    /// <summary>An overlay covers the board and the display, and lies behind the screens.</summary>
    private static T Mount<T>(T overlay) where T : PowerUpOverlay
    {
        ScreensManager screens = ScreensManager.instance;
        screens.Parent!.Add(overlay).SiblingIndex = screens.SiblingIndex;
        return overlay;
    }
}
