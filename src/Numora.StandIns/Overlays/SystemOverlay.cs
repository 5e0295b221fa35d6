namespace Numora.StandIns;

/// <summary>
/// Something that an outside service lays over the game. It outlives scenes and takes the pointer, the back key and the focus.
/// It keeps its own time, because the game's may be frozen while it is covered.
/// </summary>
public abstract class SystemOverlay : Node, IBackKeyTarget
{
    private const float EntranceSeconds = 0.22f;

    protected SystemOverlay() => (Size, TakesPointer) = (Screen.Size, true);

    /// <summary>The seconds since it opened.</summary>
    protected float Age { get; private set; }

    public void Open()
    {
        Input.Focus = null;
        Scenes.Persistent.Add(this);
        OnEntering(0);
        Application.NotifyFocus(false);
    }

    public abstract void OnBackKey();

    /// <summary>Removes the overlay and then runs <paramref name="outcome"/>, once however often it is asked.</summary>
    public void Close(Action? outcome = null)
    {
        if (!IsDestroyed)
        {
            Destroy();
            Application.NotifyFocus(true);
            outcome?.Invoke();
        }
    }

    /// <summary>Shows the entrance at <paramref name="progress"/>, from 0 to 1.</summary>
    protected virtual void OnEntering(float progress) => Alpha = progress;

    protected override void OnUpdate()
    {
        bool isEntering = Age < EntranceSeconds;
        Age += Clock.StepSeconds;
        if (isEntering)
        {
            OnEntering(Ease.OutQuart.At(Math.Min(Age / EntranceSeconds, 1)));
        }
    }
}
