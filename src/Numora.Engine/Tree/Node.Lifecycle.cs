namespace Numora.Engine;

/// <remarks>
/// A node is created and enabled when it first is active on the stage (parents before children), started before its
/// first update, updated every step while enabled, and disabled before it is destroyed.
/// </remarks>
public partial class Node
{
    private bool _isCreated;
    private bool _isStarted;

    public event Action? Enabled;

    public event Action? Disabled;

    public event Action? Destroyed;

    /// <summary>An inactive node and all beneath it are not drawn, hit or updated. Their tweens and routines go on.</summary>
    public bool Active
    {
        get;
        set
        {
            if (Move(ref field, value))
            {
                Parent?.OnChildrenChanged();
                RefreshLifecycle();
            }
        }
    } = true;

    /// <summary>Whether the node is on the stage and it and all its ancestors are active.</summary>
    public bool IsEnabled { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool IsListed { get; set; }

    /// <summary>Ends the node and all beneath it, with their tweens, delayed calls and routines.</summary>
    public void Destroy()
    {
        IsDestroyed = true;
        RefreshLifecycle();
        LeaveParent();
        DestroyChildren();
        if (_isCreated)
        {
            _isCreated = false;
            Log.Guard(OnDestroyed);
            Log.Guard(Destroyed);
        }
    }

    internal static Node CreateRoot(Vector2 size) => new() { Name = "Root", Size = size, IsEnabled = true };

    internal void StartOnce()
    {
        if (!_isStarted)
        {
            _isStarted = true;
            OnStart();
        }
    }

    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected internal virtual void OnUpdate()
    {
    }

    /// <summary>Runs after every node's <see cref="OnUpdate"/>.</summary>
    protected internal virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    /// <summary>The application went to the background, or came back from it.</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    private void RefreshLifecycle()
    {
        bool enabled = Active && !IsDestroyed && Parent is { IsEnabled: true };
        if (enabled == IsEnabled)
        {
            return;
        }

        IsEnabled = enabled;
        if (enabled)
        {
            Stage.Current.Enlist(this);
            if (!_isCreated)
            {
                _isCreated = true;
                Log.Guard(this, static node => node.OnCreated());
            }
        }

        if (enabled == IsEnabled)
        {
            Log.Guard(this, enabled ? static node => node.OnEnabled() : static node => node.OnDisabled());
            Log.Guard(enabled ? Enabled : Disabled);
        }

        // A handler may add, destroy or reorder children, so go round until none is out of step.
        while (_children.Find(static child => child.IsEnabled != (child.Active && !child.IsDestroyed && child.Parent!.IsEnabled))
            is { } child)
        {
            child.RefreshLifecycle();
        }
    }
}
