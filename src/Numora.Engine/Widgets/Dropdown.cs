namespace Numora.Engine;

/// <summary>A button that shows one of several options and opens a list of them all. A subclass gives it its look.</summary>
public abstract class Dropdown : Button
{
    private const float ListGap = 12;
    private const float FadeSeconds = 0.12f;

    private Cover? _cover;

    protected Dropdown(IReadOnlyList<string> options)
    {
        Options = options;
        Clicked += Open;
    }

    /// <summary>Raised with the index when the player picks another option.</summary>
    public event Action<int>? Changed;

    public IReadOnlyList<string> Options { get; }

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, Options.Count - 1);
            ShowValue();
        }
    }

    public bool IsOpen => _cover is { IsDestroyed: false };

    protected abstract void ShowValue();

    /// <summary>The open list, in which each option calls <see cref="Choose"/>.</summary>
    protected abstract Node BuildList();

    protected void Choose(int index)
    {
        Close();
        if (index != Value)
        {
            Value = index;
            Changed?.Invoke(index);
        }
    }

    protected override void OnDisabled() => Close();

    private void Close() => _cover?.Destroy();

    /// <summary>The list lies over everything else: under the button, or as far up as it must to stay on the screen.</summary>
    private void Open()
    {
        _cover = Scenes.Persistent.Add(new Cover { Size = Screen.Size, TakesPointer = true, Alpha = 0 });
        Node list = _cover.Add(BuildList());
        (list.Scale, list.TakesPointer) = (WorldScale, true);
        float half = list.Height * WorldScale / 2;
        Vector2 top = ToWorld(new Vector2(0, -Height / 2 - ListGap));
        list.Position = top with { Y = Math.Max(top.Y - half, Screen.Bottom + ListGap + half) };
        _cover.FadeTo(1, FadeSeconds);
    }

    /// <summary>Closes the list at a click beside it, or at the back key.</summary>
    private sealed class Cover : Node, IBackKeyTarget
    {
        public void OnBackKey() => Destroy();

        protected internal override void OnClick() => Destroy();
    }
}
