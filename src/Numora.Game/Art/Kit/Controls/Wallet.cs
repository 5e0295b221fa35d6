using System.Globalization;

namespace Numora.Game.Art;

/// <summary>The pill that shows the player's diamonds and, when it can be clicked, a plus that leads to the shop.</summary>
public sealed class Wallet : KitButton
{
    private const float PillWidth = 332;
    private const float PlusSide = 64;
    private const string Grouped = "n0";

    public Wallet(Action? onClick = null)
        : base(new Vector2(PillWidth, Metrics.Target), onClick, new Panel(PillWidth, Metrics.Target))
    {
        TakesPointer = onClick is not null;
        Icon = new Picture(Pictures.Diamond, 50);
        Count = Labels.Strong("0");
        if (onClick is null)
        {
            // Without the plus, the diamond and the count sit together in the middle of the pill.
            Count.MaxWidth = PillWidth - 2 * PlusSide;
            Face.Add(new Row(spacing: 16) { Icon, Count });
        }
        else
        {
            (Icon.Anchor, Icon.X, Count.MaxWidth, Count.X) = (Anchors.Left, 22, 164, 2);
            Face.AddRange(Icon, Count);
            Face.Add(new Slab(new Vector2(PlusSide), Palette.Go)
            {
                Anchor = Anchors.Right,
                X = -16,
                Children = [new Picture(Icons.Plus, 38, Palette.Text) { Y = 2 }],
            });
        }
    }

    /// <summary>Where flying diamonds land.</summary>
    public Picture Icon { get; }

    public Label Count { get; }

    [ThreadStatic]
    private static char[]? t_written;

    private long? _shown;

    /// <summary>Shows the player's balance, less what is still flying to a wallet, over whatever a count wrote.</summary>
    public void Refresh()
    {
        _shown = DiamondFlights.Landed;
        Show(Count, _shown.Value);
    }

    /// <summary>
    /// Redraws the count when the balance changes, which only what wakes the game can do; a count that runs meanwhile has
    /// the label to itself.
    /// </summary>
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (DiamondFlights.Landed != _shown)
        {
            Refresh();
        }
    }

    public static string Format(long diamonds) => diamonds.ToString(Grouped, CultureInfo.InvariantCulture);

    /// <summary>
    /// Shows <paramref name="diamonds"/> on <paramref name="label"/> as <see cref="Format"/> writes them, without making a
    /// string: a balance that counts up changes in frames that must not allocate.
    /// </summary>
    public static void Show(Label label, long diamonds)
    {
        char[] written = t_written ??= new char[32];
        diamonds.TryFormat(written, out int length, Grouped, CultureInfo.InvariantCulture);
        label.SetText(written.AsSpan(0, length));
    }
}
