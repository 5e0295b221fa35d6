/*
 * Builds a hidden column of picture, title and text, which Show turns on for a short board and
 * words to suit it. The first matching case wins, so a hidden player who is missing from the board
 * reads about that before anything about its size.
 */
namespace Numora.Game.Online;

/// <summary>Fills the room that a board with hardly anyone on it leaves, and says why it is so empty.</summary>
public sealed class SparseBoardNote : Column
{
    private const int MostRows = 3;

    private readonly Label _title = Labels.Strong("", 52);
    private readonly Label _text = Labels.Quiet("", size: 38);

    public SparseBoardNote() : base(spacing: 16)
    {
        Active = false;
        var picture = new Node { Size = Pictures.Podium.Size, Children = [new Rays(560), new Picture(Pictures.Podium)] };
        AddRange(picture, new Gap(0, 12), _title, _text);
    }

    public void Show(int rows, bool holdsPlayer)
    {
        Active = rows <= MostRows;
        // Moves up by 0.55 of a row's height for each row: two rows of 150 give -165.
        Y = -rows * LeaderboardRow.RowHeight * 0.55f;
        (_title.Text, _text.Text) = (rows, holdsPlayer) switch
        {
            (_, false) when Globals.userProfile.hideMe > 0 => ("You are hidden", "You chose not to appear on the leaderboards."),
            (0, _) => ("Nobody here yet", "Play a game to be the first on this board."),
            (1, true) => ("The top spot is yours", "Other players appear here as they join.\nSet them a score to chase!"),
            _ => ("Room for more", "Other players appear here as they join."),
        };
    }
}
