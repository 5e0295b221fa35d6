/*
 * Changes a dummy's value while it is shrunk to 0, so the swap of look is not seen.
 */
namespace Numora.Game.Board;

public sealed partial class BlockDummy
{
    private const float FlipSeconds = 0.33334f;

    /// <summary>The scale that <see cref="setValueWithAnim"/> returns to.</summary>
    public float scaleSize { get; set; } = 1;

    public void setValueWithAnim(int exp) => this.ScaleTo(0, FlipSeconds / 4).Then(() =>
    {
        Set(exp);
        this.ScaleTo(scaleSize, FlipSeconds / 3);
    });
}
