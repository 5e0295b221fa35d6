namespace Numora.Engine;

/// <summary>Something that goes on over time and ends with its owner: a tween, a delayed call or a routine.</summary>
public abstract class Activity
{
    /// <summary>Durations written as rounded decimals of whole steps must not cost an extra step.</summary>
    private protected const float Slack = 0.001f;

    private bool _hasEnded;

    private protected Activity(Node owner)
    {
        Owner = owner;
        Timeline.Current.Add(this);
    }

    public bool IsRunning => !_hasEnded && !Owner.IsDestroyed;

    internal Node Owner { get; }

    /// <summary>Stops where it is; no completion is called.</summary>
    public void Cancel() => _hasEnded = true;

    internal abstract void Advance(float seconds);
}
