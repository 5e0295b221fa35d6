/*
 * Collects input reports and replays them in order in Dispatch, which a game step calls before the
 * stage updates. Handle sends each one to the pointer methods, the focused node or the back key.
 * What they leave behind, such as WasPressed, stands until the next Dispatch, so the rest of the
 * step can poll it.
 */
namespace Numora.Engine;

/// <summary>Queues what the window or a script reports, and hands it to the nodes at the next step.</summary>
public sealed partial class InputRouter
{
    private readonly Queue<Report> _reports = [];
    private bool _backKey;

    private enum Kind
    {
        Move,
        Down,
        Up,
        Wheel,
        Key,
        Text,
        Composition,
    }

    public static InputRouter Current => Singletons.GetOrCreate(static () => new InputRouter());

    public CursorKind Cursor => _hovered?.Cursor ?? CursorKind.Arrow;

    public IKeyTarget? Focus
    {
        get;
        set
        {
            // The new value is stored before either callback, so a node that reads Focus there
            // sees the new one. Setting the same node again calls nothing.
            if (field != value)
            {
                (IKeyTarget? before, field) = (field, value);
                before?.OnFocusChanged(false);
                value?.OnFocusChanged(true);
            }
        }
    }

    public void MovePointer(Vector2 point) => _reports.Enqueue(new Report(Kind.Move, point));

    public void PressPointer(Vector2 point) => _reports.Enqueue(new Report(Kind.Down, point));

    public void ReleasePointer(Vector2 point) => _reports.Enqueue(new Report(Kind.Up, point));

    public void TurnWheel(float notches) => _reports.Enqueue(new Report(Kind.Wheel, new Vector2(0, notches)));

    public void PressKey(Key key, bool shift = false) => _reports.Enqueue(new Report(Kind.Key, Key: key, Shift: shift));

    public void TypeText(string text) => _reports.Enqueue(new Report(Kind.Text, Text: text));

    public void ComposeText(string text) => _reports.Enqueue(new Report(Kind.Composition, Text: text));

    /// <summary>Whether the next step has nothing to hand on, nor any gesture to follow.</summary>
    internal bool IsIdle => _reports.Count == 0 && !IsHeld && !WasPressed && !WasReleased && !_backKey;

    /// <summary>
    /// Reading a raised flag also lowers it: the assignment yields false, negated to true, so a
    /// second call gets false.
    /// </summary>
    internal bool TakeBackKey() => _backKey && !(_backKey = false);

    internal void Dispatch()
    {
        (WasPressed, WasReleased, _backKey) = (false, false, false);
        PressOrigin = IsHeld ? PressOrigin : null;
        if (Focus is Node { IsEnabled: false })
        {
            Focus = null;
        }

        // A step sees at most one gesture end and one back key, so that those who poll miss none.
        while (!WasReleased && !_backKey && _reports.TryDequeue(out Report report))
        {
            // With down, up, down, up queued, this step handles the first pair and the next step
            // the second.
            Log.Guard((Router: this, Report: report), static call => call.Router.Handle(call.Report));
        }

        if (!IsHeld)
        {
            // Nodes may move or vanish under a resting pointer, so hover is checked even when no
            // report came.
            Log.Guard(this, static router => router.Hover());
        }
    }

    private void Handle(Report report)
    {
        switch (report.Kind)
        {
            case Kind.Move:
                Move(report.Point);
                break;
            // A second press while held, or a release with nothing held, matches no case and is
            // dropped.
            case Kind.Down when !IsHeld:
                Move(report.Point);
                Press();
                break;
            case Kind.Up when IsHeld:
                Move(report.Point);
                Release();
                break;
            case Kind.Wheel:
                _hovered?.Closest<IWheelTarget>()?.OnWheel(report.Point.Y);
                break;
            case Kind.Key when report.Key == Key.Escape:
                PressBackKey();
                break;
            case Kind.Key:
                Focus?.OnKey(report.Key, report.Shift);
                break;
            case Kind.Text:
                Focus?.OnText(report.Text);
                break;
            case Kind.Composition:
                Focus?.OnComposition(report.Text);
                break;
        }
    }

    private void PressBackKey()
    {
        // With a cover, _backKey stays false, so those who poll see nothing and Dispatch goes on
        // with the queue.
        IBackKeyTarget? cover = Scenes.Persistent.Where(static node => node.IsEnabled).OfType<IBackKeyTarget>().LastOrDefault();
        _backKey = cover is null;
        cover?.OnBackKey();
    }

    private readonly record struct Report(
        Kind Kind, Vector2 Point = default, Key Key = default, bool Shift = false, string Text = "");
}
