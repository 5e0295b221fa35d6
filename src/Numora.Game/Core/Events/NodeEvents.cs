namespace Numora.Game.Core;

public static class NodeEvents
{
    /// <summary>
    /// Subscribes <paramref name="listener"/> for as long as the node is enabled. Call it while the node is built.
    /// </summary>
    public static void Listen(this Node node, EvtType eventType, Action listener)
    {
        node.Enabled += () => EventBusManager.subscribe(eventType, listener);
        node.Disabled += () => EventBusManager.unSubscribe(eventType, listener);
    }
}
