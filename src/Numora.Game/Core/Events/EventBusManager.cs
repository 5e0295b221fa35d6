namespace Numora.Game.Core;

/// <summary>Tells whoever cares that something happened. Events carry no data: a listener reads the state it needs.</summary>
public sealed class EventBusManager
{
    private readonly Dictionary<EvtType, Action?> eventDictionary = [];

    public static EventBusManager instance => Singletons.GetOrCreate(static () => new EventBusManager());

    public static void subscribe(EvtType eventType, Action listener) =>
        instance.eventDictionary[eventType] = instance.eventDictionary.GetValueOrDefault(eventType) + listener;

    public static void unSubscribe(EvtType eventType, Action listener)
    {
        if (Singletons.Find<EventBusManager>() is { } bus)
        {
            bus.eventDictionary[eventType] = bus.eventDictionary.GetValueOrDefault(eventType) - listener;
        }
    }

    /// <summary>Calls the listeners in the order in which they subscribed; one that throws does not stop the others.</summary>
    public static void publishEvent(EvtType eventType)
    {
        foreach (Action listener in Delegate.EnumerateInvocationList(instance.eventDictionary.GetValueOrDefault(eventType)))
        {
            Log.Guard(listener);
        }
    }
}
