namespace Numora.Game.Screens;

/// <summary>A bare button with an icon and a label, which are half transparent while it is switched off.</summary>
public sealed class ExButton2 : Button
{
    public ExButton2(Picture icon, Label text, Action? onClick = null) : base(onClick)
    {
        (Icon, Text) = (icon, text);
        Size = Add(new Row { icon, text }).Size;
    }

    public Picture Icon { get; }

    public Label Text { get; }

    public bool interactable
    {
        get => Interactable;
        set
        {
            byte opacity = value ? byte.MaxValue : (byte)128;
            (Text.Color, Icon.Color, Interactable) = (Text.Color.WithAlpha(opacity), Icon.Color.WithAlpha(opacity), value);
        }
    }
}
