/*
 * Builds a sheet from a preview, a copy button and, if a picture could be read, a button for its
 * folder. Each button ends in Close, which removes the sheet before the chosen action and the
 * answer run, and does so only once, so the answer comes at most once.
 */
namespace Numora.StandIns;

/// <summary>Shows what the game wants to share, and lets the player copy the text or go to the picture's folder.</summary>
internal sealed class ShareSheet : SystemSheet
{
    private const float Inset = 36;
    private const float TallestText = 360;
    private const float TallestPicture = 560;

    private readonly Action<bool>? _answer;

    /// <param name="answer">Told, after the sheet has closed, whether the player took anything from it.</param>
    public ShareSheet(string title, string text, string? picturePath = null, Action<bool>? answer = null) : base(title)
    {
        _answer = answer;
        // Null when no path was given or the disk refused the file; the sheet then offers the text
        // alone.
        Sprite? picture = picturePath is null ? null : ReadPicture(picturePath);
        Content.AddRange(
            Preview(text, picture),
            Labels.Quiet("Nothing is sent. Pass it on yourself.", ContentWidth, size: 38),
            Buttons.Primary("Copy text", () => Take(() => Clipboard.Current.Text = text), ContentWidth).WithIcon(Icons.Copy));
        if (picture is not null)
        {
            // The path is made absolute first, since a bare file name has an empty directory name.
            string folder = Path.GetDirectoryName(Path.GetFullPath(picturePath!))!;
            void ShowFolder() => Take(() => PlatformServices.Links.ShowFolder(folder));
            Content.Add(Buttons.Plain("Open the picture's folder", ShowFolder, ContentWidth).WithIcon(Icons.Image));
        }

        Content.Add(Buttons.Quiet("Cancel", OnBackKey));
    }

    /// <summary>
    /// Serves both the back key and the Cancel button, so either way out answers false.
    /// </summary>
    public override void OnBackKey() => Close(() => _answer?.Invoke(false));

    private static Sprite? ReadPicture(string path)
    {
        try
        {
            return Sprite.Decode(File.ReadAllBytes(path));
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            Log.Warning($"The picture to share could not be read: {exception.Message}");
            return null;
        }
    }

    private static Panel Preview(string text, Sprite? picture)
    {
        const float width = ContentWidth - 2 * Inset;
        var column = new Column(Inset);
        if (picture is not null)
        {
            // The height follows from the full width and the picture's proportions, up to the
            // limit: a picture twice as wide as it is high gets half the width as its height.
            column.Add(new Picture(picture, Math.Min(TallestPicture, width * picture.Size.Y / picture.Size.X)));
        }

        Label message = Labels.Prose(text.TrimEnd(), width, size: 38);
        (message.MaxHeight, message.Alignment) = (TallestText, TextAnchor.UpperLeft);
        column.Add(message);
        // The panel takes its height from the column, so the column must be filled before this.
        return new Panel(ContentWidth, column.Height + 2 * Inset) { Color = Palette.Page, Children = [column] };
    }

    private void Take(Action what) => Close(() =>
    {
        // Runs before the answer, so whoever is told true can rely on the action having returned.
        what();
        _answer?.Invoke(true);
    });
}
