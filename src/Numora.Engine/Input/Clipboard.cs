namespace Numora.Engine;

/// <summary>The clipboard. A window registers the system's in its place; without one, text is kept for the run.</summary>
public class Clipboard
{
    public static Clipboard Current => Singletons.GetOrCreate(static () => new Clipboard());

    public virtual string Text { get; set; } = "";
}
