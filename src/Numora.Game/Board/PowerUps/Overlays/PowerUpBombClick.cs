namespace Numora.Game.Board;

/// <summary>The grip by which the bomb is picked up and let go.</summary>
public sealed class PowerUpBombClick(PowerUpBomb overlay) : Button
{
    protected override void OnPointerDown() => overlay.onBombMouseDown();

    protected override void OnPointerUp() => overlay.onBombMouseUp();
}
