namespace Numora.Game.Screens;

/// <summary>The picture of a chain: blocks in a row, each linked to the next in its own colour.</summary>
public sealed class ChainExample : Row
{
    public ChainExample(float side, params int[] exps) : base(spacing: 0)
    {
        foreach ((int index, int exp) in exps.Index())
        {
            BlockDummy block = Add(new BlockDummy(side, exp));
            if (index < exps.Length - 1)
            {
                Add(new Box { Size = new Vector2(0.2f, 0.13f) * side, Color = block.bgImage.Color });
            }
        }
    }

    /// <summary>A chain, an arrow and the block that the chain merges into.</summary>
    public static Row WithResult(float side, params int[] exps) => new(spacing: 20)
    {
        new ChainExample(side, exps),
        new Picture(Icons.Next, MathF.Round(side * 0.45f), Palette.Quiet),
        new BlockDummy(side, ChainRule.MergedExp(exps, Globals.isUpperComboActive)),
    };
}
