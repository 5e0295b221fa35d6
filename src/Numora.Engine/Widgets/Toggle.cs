namespace Numora.Engine;

/// <summary>A button that is on or off.</summary>
public class Toggle : Button
{
    /// <param name="onToggled">Told of the player's clicks only, not of changes made by code.</param>
    public Toggle(Action<bool>? onToggled = null) => Clicked += () =>
    {
        IsOn = !IsOn;
        onToggled?.Invoke(IsOn);
    };

    public bool IsOn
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
}
