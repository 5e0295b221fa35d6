namespace Numora.Game.Core;

// List helpers that nothing calls at present.
public static partial class ExtensionMethods
{
    public static bool ContainsAll<T>(this IEnumerable<T> list, IEnumerable<T> lookup) => !lookup.Except(list).Any();

    /// <summary>The most frequent item; among equally frequent ones, the one that occurs first.</summary>
    public static T MostCommon<T>(this IEnumerable<T> list) => list.GroupBy(item => item).MaxBy(group => group.Count())!.Key;
}
