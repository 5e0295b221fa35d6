namespace Numora.Game.Board;

// From the press on a block to the release.
public sealed partial class GameCore
{
    private const float FailsafeSeconds = 4;
    private const float PreviewSide = 120;

    private readonly List<Block> _chain = [];

    // The chain let go, kept for its merge; no chain is drawn while one merges.
    private readonly List<Block> _merging = [];

    // Blocks shown in the container but in no cell, gathered at each release.
    private readonly List<Block> _strays = [];

    private readonly ChainLines _lines = new();
    private DelayedCall? _failsafe;

    /// <summary>The value that the chain would merge into.</summary>
    public BlockDummy newBlockPreview { get; } = new(PreviewSide) { Position = GameLayout.PreviewCentre, Active = false };

    /// <summary>The chain being drawn; it merges into its last block.</summary>
    public IReadOnlyList<Block> selectedBlockList => _chain;

    public bool isMouseDown { get; private set; }

    public bool inputsEnabled { get; private set; } = true;

    /// <summary>The held pointer reached a block: it joins the chain, or takes back the last link, or is ignored.</summary>
    public void onMouseEnter(Block block)
    {
        if (!inputsEnabled || isPowerUpActive || _cycle.IsMerging)
        {
            return;
        }

        isMouseDown = true;
        if (_chain.Count > 0 && !isAdjacentBlock(block))
        {
            return;
        }

        if (_chain is [.., Block previous, Block last] && previous == block)
        {
            last.IsChained = false;
            _chain.Remove(last);
        }
        else if (!_chain.Contains(block) && isValidBlock(block))
        {
            SoundController.instance.playBlockSelectionSfx();
            _chain.Add(block);
            block.IsChained = true;
            block.playSelectAnim();
        }

        ShowChain();
    }

    /// <summary>Switches input off, for <see cref="FailsafeSeconds"/> at the most. A chain in the making is let go.</summary>
    public void disableInputs()
    {
        inputsEnabled = false;
        DropChain();
        EventBusManager.publishEvent(EvtType.OnInputsDisabled);
        _failsafe = _failsafe?.Again(FailsafeSeconds) ?? this.Delay(FailsafeSeconds, enableInputsFailsafe);
    }

    public void enableInputs()
    {
        inputsEnabled = true;
        _failsafe?.Cancel();
        EventBusManager.publishEvent(EvtType.OnInputsEnabled);
    }

    /// <summary>Whatever else happens, input comes back <see cref="FailsafeSeconds"/> after it went off.</summary>
    private void enableInputsFailsafe()
    {
        if (!inputsEnabled)
        {
            enableInputs();
        }
    }

    /// <summary>Its update follows a chain that is being drawn.</summary>
    protected override int IdleSteps => isMouseDown || _chain.Count > 0 ? 0 : Forever;

    protected override void OnUpdate()
    {
        if (isMouseDown && (!Input.IsPointerHeld || Input.WasPointerReleased))
        {
            onMouseUp();
        }
        else if (_chain.Count > 0)
        {
            _lines.drawMousePosLine(_chain[^1]);
        }
    }

    private bool isAdjacentBlock(Block block) => block.Cell.Touches(_chain[^1].Cell);

    private bool isValidBlock(Block block) =>
        ChainRule.CanExtend(_chain.Count, _chain.Count > 0 ? _chain[^1].ValueExp : 0, block.ValueExp);

    private void onMouseUp()
    {
        _merging.Clear();
        _merging.AddRange(_chain);
        DropChain();
        if (_merging.Count >= ChainRule.ShortestChain)
        {
            validateBoard();
            mergeBlocks(_merging);
        }
    }

    private void DropChain()
    {
        if (!isMouseDown)
        {
            return;
        }

        isMouseDown = false;
        foreach (Block block in _chain)
        {
            block.IsChained = false;
        }

        _chain.Clear();
        ShowChain();
    }

    private void ShowChain()
    {
        _lines.reDrawAllLines(_chain);
        calculateAndShowNewBlockPreview(hide: false);
    }

    /// <summary>Shows what the chain would merge into in place of the score, or the score again.</summary>
    /// <summary>
    /// How far above the highest block a chain's value is looked for: a chain of the whole board doubles the highest
    /// block some five times, but a long chain of high values is rare.
    /// </summary>
    private const int PreviewsAboveHighest = 3;

    /// <summary>
    /// Has the preview's faces rendered ahead for the values that a chain on this board may come to: the preview comes to
    /// rest at its full size while the chain is held, and that frame would otherwise stop to render the value's face.
    /// </summary>
    /// <param name="from">The lowest value to render; those below it were rendered before.</param>
    private void RenderPreviewsAhead(int from)
    {
        float resting = newBlockPreview.Parent?.WorldScale ?? 1;
        int highest = Math.Min(maxBlockExp + PreviewsAboveHighest, BlockValue.InfinityExp);
        for (int exp = Math.Max(from, BlockValue.LowestExp + 1); exp <= highest; exp++)
        {
            newBlockPreview.RenderAhead(ThemeManager.GetBlockTheme(exp), resting);
        }
    }

    private void calculateAndShowNewBlockPreview(bool hide)
    {
        if (hide || _chain.Count < ChainRule.ShortestChain)
        {
            newBlockPreview.Active = false;
            Display?.initUserProgress();
            return;
        }

        int exp = getMergedBlockValueExponent(_chain);
        if (!newBlockPreview.Active || exp != newBlockPreview.ValueExp)
        {
            newBlockPreview.Set(exp);
            newBlockPreview.CancelTweens();
            (newBlockPreview.Active, newBlockPreview.Scale) = (true, 0.75f);
            newBlockPreview.ScaleTo(1, 0.18f, Ease.OutBack);
        }

        Display?.HideScore();
    }

    private bool IsOnBoard(Block block)
    {
        foreach (Block? placed in blockMatrix)
        {
            if (placed == block)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Clears away blocks that are shown but belong to no cell.</summary>
    private void validateBoard()
    {
        if (tutorialManager?.CurrentState <= TutorialState.Phase1Finished)
        {
            return;
        }

        _strays.Clear();
        IReadOnlyList<Node> shown = blocksContainerRect.Children;
        for (int i = 0; i < shown.Count; i++)
        {
            if (shown[i] is Block { Active: true } block && !IsOnBoard(block))
            {
                _strays.Add(block);
            }
        }

        if (_strays.Count > 0)
        {
            _strays.ForEach(returnBlockToPool);
            AppManager.instance.logAnalyticsEvents("validateBoard", true);
        }
    }
}
