/*
 * Shows a gift box that can be tapped and plays its two endings. The box itself moves and scales
 * as a whole, while an inner parcel carries the wobble and the reaction to the pointer, so the two
 * kinds of motion do not disturb each other. Both endings first bring the parcel to rest and
 * switch the box off, so a box is good for one pick.
 */
namespace Numora.Game.Meta;

/// <summary>A wrapped box that wobbles until one is picked, and then either opens or shrinks away.</summary>
public sealed class GiftBox : Button
{
    private const float MoveTime = 0.3f;
    private const float WobbleAngle = 20;
    private const float ShrinkTime = 0.2f;
    private const float LidTime = 0.2f;
    private const float addToPosY = 200;
    private const float OpenScale = 1.15f;

    private readonly Node _parcel;
    private readonly Picture _lid;
    private readonly Rays _rays = new(760, Palette.Gold) { TurnTime = 10, Y = 120, Active = false };
    // Shut in under the lid until it lifts, where it would only be drawn over.
    private readonly Node _heap = new() { Y = 20, Scale = 0.6f, Active = false };

    public GiftBox(Sprite body, Sprite lid, SKColor glow, Action onClick) : base(onClick)
    {
        Size = new Vector2(280, 320);
        _heap.AddRange(
            new Picture(Pictures.Diamond, 70) { Position = new Vector2(-62, -8), Rotation = 24 },
            new Picture(Pictures.Diamond, 70) { Position = new Vector2(62, -8), Rotation = -24 },
            new Picture(Pictures.Diamond, 88));
        _lid = new Picture(lid) { Y = 90 };
        // Drawn in this order: the diamonds lie behind the body, and the lid covers both.
        _parcel = new Node { _heap, new Picture(body) { Y = -64 }, _lid };
        AddRange(new Picture(Pictures.Glow, 460, glow.Faded(0.45f)) { Y = -20 }, _rays, _parcel);
        _parcel.RotateTo(WobbleAngle, 1, Ease.Punch).Loop();
    }

    /// <summary>Moves to <paramref name="place"/> and lifts its lid there.</summary>
    public void OpenAt(Vector2 place, Action onOpening)
    {
        StandStill();
        this.ScaleTo(OpenScale, MoveTime);
        // The lid waits for the move to end. The callback then runs as the lid starts to rise, so
        // the caller's reveal plays alongside it.
        this.MoveTo(place, MoveTime, Ease.OutQuad).Then(() =>
        {
            (_rays.Active, _heap.Active) = (true, true);
            // Relative to where the lid is: from 90 to 290.
            _lid.MoveYTo(_lid.Y + addToPosY, LidTime, Ease.OutQuad);
            _lid.RotateTo(-8, LidTime);
            _heap.MoveYTo(52, LidTime, Ease.OutBack);
            _heap.ScaleTo(1, LidTime);
            onOpening();
        });
    }

    /// <summary>
    /// The box is left in place at scale 0, not destroyed; whoever owns it has to remove it.
    /// </summary>
    public void ShrinkAway()
    {
        StandStill();
        this.ScaleTo(0, ShrinkTime);
    }

    protected override void OnStateChanged() =>
        _parcel.Scale = State switch { ButtonState.Hovered => 1.06f, ButtonState.Pressed => 0.95f, _ => 1 };

    /// <summary>
    /// Cancelling a tween leaves the parcel at whatever angle the wobble had reached, hence the
    /// reset to 0.
    /// </summary>
    private void StandStill()
    {
        Interactable = false;
        _parcel.CancelTweens();
        _parcel.Rotation = 0;
    }
}
