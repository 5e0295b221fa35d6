namespace Numora.Game.Screens;

/// <summary>The colour of a button in a choice dialog.</summary>
public enum ButtonColor
{
    Green = 0,
    Red = 1,
    Facebook = 2,

    /// <summary>A panel: the answer beside the bright one.</summary>
    Plain = 3,
}
