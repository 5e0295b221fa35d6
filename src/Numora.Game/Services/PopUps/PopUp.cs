namespace Numora.Game.Services;

/// <summary>One promotional pop-up, and what the player did with it.</summary>
public sealed class PopUp
{
    /// <summary>One of the <see cref="Services.PopUpType"/> texts.</summary>
    public string? PopUpType { get; set; }

    public string Title { get; set; } = "";

    public string Message { get; set; } = "";

    public string BtnOkText { get; set; } = "";

    public string BtnCancelText { get; set; } = "";

    public bool BtnOkPressed { get; set; }

    public bool BtnCancelPressed { get; set; }

    /// <summary>Whether it may be shown now.</summary>
    public bool doShow { get; set; }

    /// <summary>How often this kind has been shown before.</summary>
    public int popupCount { get; set; }
}
