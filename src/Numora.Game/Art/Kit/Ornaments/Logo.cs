/*
 * Stacks two centred words, with negative spacing to draw the small one up under the large.
 */
namespace Numora.Game.Art;

/// <summary>The game's name.</summary>
public sealed class Logo : Column
{
    public Logo() : base(spacing: -26) => AddRange(
        new Label("NUMORA", 140, Palette.Text) { LetterSpacing = 0.04f },
        new Label("PUZZLE", 48, Palette.Lilac) { LetterSpacing = 0.55f });
}
