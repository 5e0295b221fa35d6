namespace Numora.Game.Core;

// Helpers that nothing calls at present.
public static class ExtensionMethods
{
    /// <summary>Replaces the opacity of the element's own colour; its children keep theirs.</summary>
    public static void SetAlpha(this Graphic graphic, float alpha) =>
        graphic.Color = graphic.Color.WithAlpha((byte)MathF.Round(Math.Clamp(alpha, 0, 1) * byte.MaxValue));

    /// <summary>Moves the node to <paramref name="x"/> on the canvas.</summary>
    public static void SetX(this Node node, float x) => node.WorldPosition = node.WorldPosition with { X = x };

    /// <summary>Moves the node to <paramref name="y"/> on the canvas.</summary>
    public static void SetY(this Node node, float y) => node.WorldPosition = node.WorldPosition with { Y = y };

    public static bool ContainsAll<T>(this IEnumerable<T> list, IEnumerable<T> lookup) => !lookup.Except(list).Any();

    /// <summary>The most frequent item; among equally frequent ones, the one that occurs first.</summary>
    public static T MostCommon<T>(this IEnumerable<T> list) => list.GroupBy(item => item).MaxBy(group => group.Count())!.Key;
}
