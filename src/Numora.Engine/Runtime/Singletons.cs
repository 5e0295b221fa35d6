namespace Numora.Engine;

/// <summary>
/// Holds every object that exists once per run. Managers keep their <c>instance</c> here and not in a static field,
/// so that one <see cref="Reset"/> leaves the process as clean as a fresh one.
/// </summary>
public static class Singletons
{
    private static readonly List<Action> Releases = [];

    /// <summary>The registered <typeparamref name="T"/>, or null when there is none or it is a destroyed node.</summary>
    public static T? Find<T>() where T : class => Slot<T>.Value is IPerishable { IsDestroyed: true } ? null : Slot<T>.Value;

    public static T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} exists in this run.");

    /// <summary>The registered <typeparamref name="T"/>, made on first use.</summary>
    public static T GetOrCreate<T>(Func<T> create) where T : class => Find<T>() ?? Set(create());

    public static T Set<T>(T value) where T : class
    {
        if (Slot<T>.Value is null)
        {
            Releases.Add(Slot<T>.Release);
        }

        return Slot<T>.Value = value;
    }

    /// <summary>Disposes and forgets everything, the youngest first.</summary>
    public static void Reset()
    {
        while (Releases.Count > 0)
        {
            Action release = Releases[^1];
            Releases.RemoveAt(Releases.Count - 1);
            release();
        }
    }

    private static class Slot<T> where T : class
    {
        public static T? Value;

        public static void Release()
        {
            try
            {
                (Value as IDisposable)?.Dispose();
            }
            finally
            {
                Value = null;
            }
        }
    }
}

/// <summary>An object that can end while others still hold a reference to it.</summary>
public interface IPerishable
{
    bool IsDestroyed { get; }
}
