/*
 * Creates one cell for each band of BlockBands in the constructor, and Show refills those cells
 * from a profile's block text. Cells and tallies share their index, so _cells must keep the order
 * and the length that BlockBands.Tally returns.
 */
namespace Numora.Game.Online;

/// <summary>How many blocks of each band a player has made. Bands that are still out of reach are dimmed.</summary>
public sealed class BlocksCollectedGrid : Grid
{
    private const float BlockSide = 112;
    private const float UnreachedAlpha = 0.35f;

    private static readonly Vector2 CellSize = new(144, 168);

    private readonly (BlockDummy block, Label value)[] _cells = new (BlockDummy, Label)[BlockBands.Count];

    public BlocksCollectedGrid() : base(columns: 6, CellSize, spacing: 24)
    {
        for (int i = 0; i < _cells.Length; i++)
        {
            var block = new BlockDummy(BlockSide) { Anchor = Anchors.Top };
            var value = new Label("", 36) { Anchor = Anchors.Bottom, MaxWidth = CellSize.X };
            Add(new Node { Size = CellSize, Children = [block, value] });
            _cells[i] = (block, value);
        }
    }

    public void Show(string? blocks)
    {
        foreach ((int band, long count) in BlockBands.Tally(blocks).Index())
        {
            (BlockDummy block, Label value) = _cells[band];
            // The last band holds the infinity block alone.
            bool isInfinity = band == BlockBands.Count - 1;
            // The exponent here only picks a look: the bands step through as many exponents as
            // there are bright colours, then start over.
            block.Set(isInfinity ? BlockValue.InfinityExp : BlockValue.LowestExp + band % Palette.Brights.Count);
            // Set comes first, as this replaces the block's own text with the band's suffix; band
            // 0 takes suffix 1.
            block.valueText.Text = AbbreviationUtility.SuffixOf(band + 1);
            block.Alpha = count > 0 ? 1 : UnreachedAlpha;
            (value.Text, value.Color) = ($"{count}", count > 0 ? Palette.Text : Palette.Quiet);
        }
    }
}
