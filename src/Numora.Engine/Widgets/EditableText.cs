using System.Globalization;

namespace Numora.Engine;

/// <summary>One line of text with a caret and a selection. Edits never split what a reader sees as one character.</summary>
internal sealed class EditableText
{
    private int _anchor;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The most UTF-16 units that typing and pasting may reach.</summary>
    public int Limit { get; set; } = 1000;

    public int SelectionStart => Math.Min(_anchor, Caret);

    public int SelectionEnd => Math.Max(_anchor, Caret);

    public bool HasSelection => _anchor != Caret;

    public string Selection => Text[SelectionStart..SelectionEnd];

    /// <summary>Every place where the caret can stand.</summary>
    public int[] Stops => [.. StringInfo.ParseCombiningCharacters(Text), Text.Length];

    public void Reset(string text)
    {
        Text = text;
        MoveTo(text.Length, extend: false);
    }

    /// <summary>
    /// Puts <paramref name="typed"/> in place of the selection, as far as it fits and without control characters.
    /// </summary>
    public void Insert(string typed)
    {
        string line = string.Concat(typed.ReplaceLineEndings(" ").Where(c => !char.IsControl(c)));
        int room = Limit - (Text.Length - Selection.Length);
        if (line.Length > room)
        {
            line = line[..StringInfo.ParseCombiningCharacters(line).LastOrDefault(stop => stop <= room)];
        }

        if (line.Length > 0)
        {
            ReplaceSelection(line);
        }
    }

    /// <summary>Deletes the selection or, when there is none, the character before (-1) or after (1) the caret.</summary>
    public void Delete(int direction)
    {
        if (!HasSelection)
        {
            Move(direction, extend: true);
        }

        ReplaceSelection("");
    }

    public void Move(int direction, bool extend)
    {
        int edge = direction < 0 ? SelectionStart : SelectionEnd;
        MoveTo(HasSelection && !extend ? edge : NextStop(direction), extend);
    }

    public void MoveTo(int index, bool extend)
    {
        Caret = index;
        if (!extend)
        {
            _anchor = index;
        }
    }

    public void SelectAll() => (_anchor, Caret) = (0, Text.Length);

    private int NextStop(int direction) =>
        direction < 0 ? Stops.LastOrDefault(stop => stop < Caret) : Stops.FirstOrDefault(stop => stop > Caret, Text.Length);

    private void ReplaceSelection(string text)
    {
        Text = Text[..SelectionStart] + text + Text[SelectionEnd..];
        MoveTo(SelectionStart + text.Length, extend: false);
    }
}
