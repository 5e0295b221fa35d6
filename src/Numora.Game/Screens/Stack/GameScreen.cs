namespace Numora.Game.Screens;

/// <summary>The base of every screen: it checks the payload, keeps the pop callback and closes on back.</summary>
public abstract class GameScreen<TData> : ScreenBase where TData : struct
{
    /// <summary>The payload of the last push.</summary>
    protected TData Data { get; private set; }

    /// <summary>
    /// The payload's <c>onPop</c>, when it is an <see cref="IPopCallback"/>, until it has run or the screen is popped.
    /// </summary>
    protected Action? OnPop { get; set; }

    public sealed override void Init(object data)
    {
        if (data is not TData payload)
        {
            Log.Error("The passed object is not of expected type");
            return;
        }

        (Data, OnPop) = (payload, (data as IPopCallback)?.onPop);
        OnOpen();
    }

    public sealed override void CleanUp()
    {
        OnPop = null;
        OnClose();
    }

    public override void OnBtnBack()
    {
        PlayClick();
        Close();
    }

    /// <summary>
    /// The scale at which <paramref name="node"/>, within this screen, stands once the screen has come in. A dialog, and a
    /// card within it, grow in from nothing to their full size after the push, so what a screen renders ahead when it opens
    /// is sized by this rather than by the scale that it stands at then.
    /// </summary>
    protected float RestingScaleOf(Node node)
    {
        float scale = Parent?.WorldScale ?? 1;
        for (Node? each = node; each is not null && each != this; each = each.Parent)
        {
            scale *= each.Scale == 0 ? 1 : each.Scale;
        }

        return scale;
    }

    /// <summary>Runs at every push, once <see cref="Data"/> is set.</summary>
    protected virtual void OnOpen()
    {
    }

    /// <summary>Runs after every pop, whoever asked for it.</summary>
    protected virtual void OnClose()
    {
    }

    /// <summary>Calls the pop callback and then pops, so that whatever the callback opens is pushed first.</summary>
    protected void Close()
    {
        (Action? onPop, OnPop) = (OnPop, null);
        CloseWith(onPop);
    }

    /// <summary>
    /// Like <see cref="Close"/>, with another report. It does nothing once the screen is closed, so nobody hears twice.
    /// </summary>
    protected void CloseWith(Action? report)
    {
        if (IsOpen)
        {
            Log.Guard(report);
            Pop();
        }
    }
}
