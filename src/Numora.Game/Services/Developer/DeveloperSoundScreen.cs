/*
 * Adjusts the volumes of live audio sources, one `VolumeRow` to each source. `Build` creates the
 * rows, `OnOpen` loads their stored volumes into the sources, the plus and minus buttons change
 * the sources at once, and `OnBtnBack` stores the result. The rows must therefore be built before
 * the screen opens.
 */
namespace Numora.Game.Services;

/// <summary>Lets a developer balance five sounds by ear. Stored volumes take effect only when this screen opens.</summary>
public sealed class DeveloperSoundScreen : GameScreen<DeveloperSoundScreenData>
{
    /// <summary>
    /// Lets loading and storing run over the rows together. A row left out of this array would
    /// still work its buttons if added to the page, but its volume would be neither loaded nor
    /// stored.
    /// </summary>
    private VolumeRow[] _rows = [];
    private VolumeRow _click = null!;
    private VolumeRow _gameOpen = null!;
    private VolumeRow _merge = null!;
    private VolumeRow _gameEnd = null!;
    private VolumeRow _blockPlaced = null!;

    private static SoundController Sounds => SoundController.instance;

    /// <summary>
    /// Stores the volumes before the base handler leaves the screen. The buttons themselves write
    /// no preferences.
    /// </summary>
    public override void OnBtnBack()
    {
        Array.ForEach(_rows, row => row.Store());
        base.OnBtnBack();
    }

    protected override Node Build()
    {
        // The handlers read `_click` when a button is pressed, not when the row is constructed, so
        // they can be passed before the field is assigned. The other rows rely on the same thing.
        _click = new("Click", PrefKeys.dev_clickKey, Sounds.clickSource, onBtnClickSoundUp, onBtnClickSoundDown, onBtnClickSoundPlay);
        _gameOpen = new(
            "Game Open", PrefKeys.dev_openKey, Sounds.gameOpenSource, onBtnGameOpenSoundUp, onBtnGameOpenSoundDown, onBtnGameOpenSoundPlay);
        _merge = new("Merge", PrefKeys.dev_mergKey, Sounds.blockMergSource, onBtnMergSoundUp, onBtnMergSoundDown, onBtnMergSoundPlay);
        _gameEnd = new(
            "Game End", PrefKeys.dev_overKey, Sounds.gameOverSource, onBtnGameEndSoundUp, onBtnGameEndSoundDown, onBtnGameEndSoundPlay);
        // A null `play` makes the row put a gap where the button would be, which keeps its other
        // buttons in line with the rows above.
        _blockPlaced = new(
            "Block Placed", PrefKeys.dev_placedKey, Sounds.blockSelectionSource, onBtnBlockPlacedSoundUp, onBtnBlockPlacedSoundDown, play: null);
        _rows = [_click, _gameOpen, _merge, _gameEnd, _blockPlaced];
        var page = new PageFrame("SOUNDS", OnBtnBack);
        page.AddScrolling(new Column { Children = [.. _rows] });
        return page;
    }

    /// <summary>
    /// A key that was never stored loads as 1, which also overwrites whatever volume its source
    /// had.
    /// </summary>
    protected override void OnOpen() => Array.ForEach(_rows, row => row.Load());

    private static void onBtnClickSoundPlay() => Sounds.playClickEffects();

    private static void onBtnGameOpenSoundPlay() => Sounds.playGameOpenSfx();

    private static void onBtnMergSoundPlay() => Sounds.playBlockMergeSfx();

    private static void onBtnGameEndSoundPlay() => Sounds.playGameOverSfx();

    private void onBtnClickSoundUp() => _click.Up();

    private void onBtnClickSoundDown() => _click.Down();

    private void onBtnGameOpenSoundUp() => _gameOpen.Up();

    private void onBtnGameOpenSoundDown() => _gameOpen.Down();

    private void onBtnMergSoundUp() => _merge.Up();

    private void onBtnMergSoundDown() => _merge.Down();

    private void onBtnGameEndSoundUp() => _gameEnd.Up();

    private void onBtnGameEndSoundDown() => _gameEnd.Down();

    private void onBtnBlockPlacedSoundUp() => _blockPlaced.Up();

    private void onBtnBlockPlacedSoundDown() => _blockPlaced.Down();
}
