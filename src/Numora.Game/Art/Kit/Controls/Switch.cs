/*
 * Lays out a toggle as a panel with an icon, a caption and a track that holds the knob.
 * OnStateChanged derives the whole look from Interactable, State and IsOn, and the constructor
 * calls it last, once the parts it touches exist.
 */
namespace Numora.Game.Art;

/// <summary>A row with an icon, a caption and a sliding knob. The whole row is the target.</summary>
public sealed class Switch : Toggle
{
    /// <summary>
    /// The knob's centre moves 26 either way; with its radius of 26 it reaches 52 of the track's
    /// half width of 60, leaving the same gap of 8 as above and below.
    /// </summary>
    private const float KnobTravel = 26;

    private readonly Panel _ground;
    private readonly Box _track;
    private readonly Box _knob = new() { Size = new Vector2(52), Radius = 26, Color = Palette.Text, X = -KnobTravel };

    public Switch(Sprite icon, string caption, Action<bool> onToggled, float width = DialogCard.InnerWidth, float height = 120)
        : base(onToggled)
    {
        Size = new Vector2(width, height);
        _ground = Add(new Panel(width, height));
        _track = Add(new Box { Size = new Vector2(120, 68), Radius = 34, Anchor = Anchors.Right, X = -32, Children = [_knob] });
        Add(new Picture(icon, 56, Palette.Lilac) { Anchor = Anchors.Left, X = 36 });
        Add(new Label(caption, 44, Palette.Text) { Anchor = Anchors.Left, X = 124, MaxWidth = width - 300 });
        OnStateChanged();
    }

    protected override void OnStateChanged()
    {
        Alpha = Interactable ? 1 : 0.4f;
        _ground.Color =
            Palette.Panel.Lighten(State switch { ButtonState.Hovered => 0.08f, ButtonState.Pressed => 0.03f, _ => 0 });
        _track.Color = IsOn ? Palette.Go : Palette.Edge.Lighten(0.1f);
        _knob.CancelTweens();
        _knob.MoveXTo(IsOn ? KnobTravel : -KnobTravel, 0.14f, Ease.OutQuad);
    }
}
