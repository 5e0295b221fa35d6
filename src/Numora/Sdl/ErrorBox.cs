using SDL;
using static SDL.SDL3;

namespace Numora;

/// <summary>Shows why the game cannot start to a player who started it from a desktop menu, with no terminal to read.</summary>
internal static unsafe class ErrorBox
{
    public const string Title = $"{Program.Title} cannot start";

    /// <summary>Characters in a line of the box: the system sizes the box to its longest line, and breaks none itself.</summary>
    public const int LineLength = 64;

    private static volatile bool s_isOpen;

    /// <summary>Whether a box is waiting to be closed. Nothing is left to save then, so a signal to end may end at once.</summary>
    public static bool IsOpen => s_isOpen;

    /// <summary>Waits for the player to close it. Where there is no display it shows nothing and returns at once.</summary>
    public static void Show(string message)
    {
        SdlSystem.SetHints();
        s_isOpen = true;
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, Wrap(message), null);
        s_isOpen = false;
    }

    /// <summary>
    /// Breaks the text into lines of at most <see cref="LineLength"/> characters, between words; a longer word, such as a
    /// path, after a "/" or "\\" where it has one.
    /// </summary>
    public static string Wrap(string text)
    {
        var lines = new List<string>();
        foreach (string paragraph in text.Split('\n'))
        {
            var line = new System.Text.StringBuilder();
            bool isWithinWord = false;
            foreach ((string piece, bool goesOn) in paragraph.Split(' ').SelectMany(Pieces))
            {
                int added = line.Length == 0 || isWithinWord ? piece.Length : piece.Length + 1;
                if (line.Length > 0 && line.Length + added > LineLength)
                {
                    lines.Add(line.ToString());
                    line.Clear();
                }
                else if (line.Length > 0 && !isWithinWord)
                {
                    line.Append(' ');
                }

                line.Append(piece);
                isWithinWord = goesOn;
            }

            lines.Add(line.ToString());
        }

        return string.Join('\n', lines);
    }

    /// <summary>A word too long for a line, cut after a "/" or "\\", or where the line ends when it has none.</summary>
    private static IEnumerable<(string Piece, bool GoesOn)> Pieces(string word)
    {
        while (word.Length > LineLength)
        {
            int cut = word.LastIndexOfAny(['/', '\\'], LineLength - 1) + 1;
            cut = cut > 0 ? cut : LineLength;
            yield return (word[..cut], true);
            word = word[cut..];
        }

        yield return (word, false);
    }
}
