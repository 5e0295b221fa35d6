namespace Numora.Game.Meta;

public sealed partial class ThemeManager
{
    private static readonly Sprite LightTopPanel = TopPanel(fill: 0xf2ffffff, edge: 0x24000000);
    private static readonly Sprite DarkTopPanel = TopPanel(Palette.Panel, Palette.Edge);
    /// <summary>Asks the current theme for every look, and so throws if one is missing.</summary>
    public static void ValidateTheme()
    {
        for (int exp = BlockValue.LowestExp; exp <= BlockValue.InfinityExp; exp++)
        {
            GetBlockTheme(exp);
        }
    }

    /// <summary>The panel behind the diamond count and the best score, 330 by 96.</summary>
    public static Sprite getTopBGSprite() => CurrentTheme.IsLight ? LightTopPanel : DarkTopPanel;

    private static Sprite TopPanel(SKColor fill, SKColor edge) => new(330, 96, canvas =>
    {
        SKRect panel = SKRect.Create(330, 96).Grown(-Metrics.EdgeWidth / 2);
        canvas.Rounded(panel, Metrics.PanelRadius, Paints.Solid(fill));
        canvas.Rounded(panel, Metrics.PanelRadius, Paints.Stroke(edge, Metrics.EdgeWidth));
    });
}
