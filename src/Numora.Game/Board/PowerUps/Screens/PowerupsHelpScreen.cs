/*
 * Shows one row for each look in PowerUpLook.Rescuers. The rows are made once, with the object,
 * and kept in _rows; Build places them all in the card, and OnOpen then only switches them on or
 * off.
 */
namespace Numora.Game.Board;

/// <summary>Explains the power-ups that are switched on.</summary>
public sealed class PowerupsHelpScreen : GameScreen<PowerupsHelpScreenData>
{
    private const float TextWidth = 540;

    /// <summary>
    /// Field initialisers run before the base constructor, so the rows exist whenever Build is
    /// called. ToDictionary throws on a repeated key, so Rescuers must not list a look twice.
    /// </summary>
    private readonly Dictionary<PowerUpLook, Node> _rows = PowerUpLook.Rescuers.ToDictionary(static look => look, BuildRow);

    protected override Node Build() => new DialogCard("POWER-UPS", onClose: OnBtnBack)
    {
        new Column(spacing: 20) { Children = [.. _rows.Values] },
        Labels.Quiet("You pay only when you use one."),
        Buttons.Primary("Got it", OnBtnBack, width: 480, height: 132),
    };

    protected override void OnOpen()
    {
        foreach ((PowerUpLook look, Node row) in _rows)
        {
            // Availability is read here and not in BuildRow, so a change shows at the next
            // opening.
            row.Active = look.IsAvailable;
        }
    }

    private static Node BuildRow(PowerUpLook look)
    {
        Label name = Labels.Strong(look.Name, 44, look.Color.Lighten(0.2f));
        Label explanation = Labels.Prose(look.Explanation, TextWidth, size: 36);
        (name.Anchor, explanation.Alignment) = (Anchors.Left, TextAnchor.MiddleLeft);
        var emblem = new Box { Size = new Vector2(168), Radius = 32, Color = look.Color.Faded(0.16f) };
        emblem.Add(new Picture(look.Picture, 140));
        return new Panel(DialogCard.InnerWidth, 216)
        {
            new Row(spacing: 32)
            {
                emblem,
                new Column(spacing: 2) { name, explanation },
            },
        };
    }
}
