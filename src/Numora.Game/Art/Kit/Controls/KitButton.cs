namespace Numora.Game.Art;

/// <summary>
/// A button that shows hover, press and disabled. Its look lies in <see cref="Face"/>, which dips when pressed, so the
/// button itself is free to be animated. The click sound is the handler's business.
/// </summary>
public class KitButton : Button
{
    private const float SidePadding = 20;
    private const float DisabledAlpha = 0.4f;

    private readonly Box _shine;

    public KitButton(Vector2 size, Action? onClick, Node? ground = null, float radius = Metrics.PanelRadius) : base(onClick)
    {
        Size = size;
        Ground = ground ?? new Node();
        _shine = new Box { Size = size, Radius = radius, Alpha = 0 };
        Content.Add(Caption);
        Face = Add(new Node { Size = size, Children = [Ground, _shine, Content] });
    }

    public Node Face { get; }

    /// <summary>The panel or bright slab behind the content.</summary>
    public Node Ground { get; }

    /// <summary>The icon, the caption and whatever else is added, side by side.</summary>
    public Row Content { get; } = new(spacing: 18);

    public Label Caption { get; } = new("", 48, Palette.Text) { Active = false };

    /// <summary>
    /// Whether the button looks disabled while it still answers, as an option that the player cannot pay for does:
    /// its click leads to where the price can be got.
    /// </summary>
    public bool LooksDisabled
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                OnStateChanged();
            }
        }
    }

    public string Text
    {
        get => Caption.Text;
        set => (Caption.Text, Caption.Active) = (value, value.Length > 0);
    }

    /// <summary>While time is frozen, as under an outside service's sheet, the button reacts at once.</summary>
    private static float ReactionTime => Clock.TimeScale > 0 ? 0.08f : 0;

    /// <summary>Puts an icon before the caption, or after it.</summary>
    public KitButton WithIcon(Sprite icon, SKColor? color = null, float? size = null, bool after = false)
    {
        SKColor tint = color ?? (icon.IsMask ? Caption.Color : SKColors.White);
        Picture picture = Content.Add(new Picture(icon, size ?? Caption.FontSize * 1.1f, tint));
        picture.SiblingIndex = after ? Content.Children.Count : 0;
        return this;
    }

    /// <summary>Its update only follows the size of its content.</summary>
    protected override int IdleSteps => Forever;

    protected override void OnLateUpdate()
    {
        // The caption gets the room that the rest of the content leaves.
        if (Caption.Active)
        {
            Caption.MaxWidth = MathF.Round(Width - 2 * SidePadding - (Content.Width - Caption.Width));
        }
    }

    protected override void OnStateChanged()
    {
        Face.CancelTweens();
        _shine.CancelTweens();
        Face.Alpha = State == ButtonState.Disabled || LooksDisabled ? DisabledAlpha : 1;
        Face.ScaleTo(State == ButtonState.Pressed ? 1 - Math.Min(0.06f, 20 / Width) : 1, ReactionTime, Ease.OutQuad);
        _shine.FadeTo(State switch { ButtonState.Hovered => 0.09f, ButtonState.Pressed => 0.03f, _ => 0 }, ReactionTime);
    }
}
