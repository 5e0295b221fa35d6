using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Numora.Engine;

// Whether a kind of node has updates of its own is found by looking for its overrides.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)]
public partial class Node
{
    /// <summary>Said of steps in which nothing is due at all.</summary>
    public const int Forever = int.MaxValue;

    private static readonly ConcurrentDictionary<Type, bool> UpdatingTypes = [];

    /// <summary>
    /// How many of the coming steps surely pass without the node's own updates changing anything, so long as nothing else
    /// happens meanwhile: no input, reply, tween, delayed call or routine. While every node is idle, the main loop sleeps.
    /// A node without updates of its own is idle for ever, one with them never, unless it says better: one that only follows
    /// what others change (a layout, a polled key) is idle for ever, and one that changes with time says when it next does.
    /// </summary>
    protected internal virtual int IdleSteps
    {
        get
        {
            Type type = GetType();
            if (!UpdatingTypes.TryGetValue(type, out bool updates))
            {
                updates = UpdatingTypes[type] = Overrides.Update(type);
            }

            return updates ? 0 : Forever;
        }
    }

    internal bool IsStarted => _isStarted;

    /// <summary>The steps that surely pass before <paramref name="time"/> has, one kept back for rounding.</summary>
    protected static int StepsWithin(TimeSpan time) =>
        (int)Math.Clamp(Math.Floor(time.TotalSeconds * Clock.StepsPerSecond) - 1, 0, Forever);

    private static class Overrides
    {
        public static bool Update([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type) =>
            HasOwn(type, nameof(OnUpdate)) || HasOwn(type, nameof(OnLateUpdate));

        private static bool HasOwn(
            [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type, string update) =>
            type.GetMethod(update, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Node);
    }
}
