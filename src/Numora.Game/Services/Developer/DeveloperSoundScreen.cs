namespace Numora.Game.Services;

/// <summary>Lets a developer balance five sounds by ear. Stored volumes take effect only when this screen opens.</summary>
public sealed class DeveloperSoundScreen : GameScreen<DeveloperSoundScreenData>
{
    private VolumeRow[] _rows = [];

    public override void OnBtnBack()
    {
        Array.ForEach(_rows, row => row.Store());
        base.OnBtnBack();
    }

    protected override Node Build()
    {
        SoundController sounds = SoundController.instance;
        _rows =
        [
            new("Click", PrefKeys.dev_clickKey, sounds.clickSource, sounds.playClickEffects),
            new("Game Open", PrefKeys.dev_openKey, sounds.gameOpenSource, sounds.playGameOpenSfx),
            new("Merge", PrefKeys.dev_mergKey, sounds.blockMergSource, sounds.playBlockMergeSfx),
            new("Game End", PrefKeys.dev_overKey, sounds.gameOverSource, sounds.playGameOverSfx),
            new("Block Placed", PrefKeys.dev_placedKey, sounds.blockSelectionSource, play: null),
        ];
        var page = new PageFrame("SOUNDS", OnBtnBack);
        page.AddScrolling(new Column { Children = [.. _rows] });
        return page;
    }

    protected override void OnOpen() => Array.ForEach(_rows, row => row.Load());
}
