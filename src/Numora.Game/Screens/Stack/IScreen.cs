namespace Numora.Game.Screens;

/// <summary>What the screen stack asks of a screen.</summary>
public interface IScreen
{
    /// <summary>Takes the payload of a push.</summary>
    void Init(object data);

    /// <summary>Called once the screen has left the stack.</summary>
    void CleanUp();

    void OnBtnBack();
}

/// <summary>A payload whose sender wants to hear when the screen closes.</summary>
public interface IPopCallback
{
    Action? onPop { get; }
}
