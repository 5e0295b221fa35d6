/*
 * Lets the player pick a star rating and reports it once the sheet closes. Each star button calls
 * Rate, which holds the choice, recolours the row and unlocks Submit; LocalStoreReview receives
 * the number.
 */
namespace Numora.StandIns;

/// <summary>Asks for one to five stars. It reports 0 when the player would rather not say.</summary>
internal sealed class ReviewSheet : SystemSheet
{
    private const int MostStars = 5;

    private readonly List<Picture> _stars = [];
    private readonly Action<int> _onDone;
    private readonly KitButton _submit;
    private int _rating;

    public ReviewSheet(Action<int> onDone) : base($"Rate {Constants.AppName}")
    {
        _onDone = onDone;
        _submit = Buttons.Primary("Submit", () => Close(() => onDone(_rating)), ContentWidth);
        Content.AddRange(
            new Row(spacing: 16) { Children = [.. Enumerable.Range(1, MostStars).Select(Star)] },
            Labels.Quiet("Your rating stays on this computer.", ContentWidth, size: 38),
            _submit,
            Buttons.Quiet("Not now", OnBackKey));
        // This must come last, because Rate needs both the submit button and the filled star list.
        // It starts the sheet with no stars and Submit locked.
        Rate(0);
    }

    public override void OnBackKey() => Close(() => _onDone(0));

    private KitButton Star(int rating)
    {
        var button = new KitButton(new Vector2(160), () => Rate(rating)) { Name = $"{rating.ToText()} stars" };
        _stars.Add(button.Face.Add(new Picture(Icons.Star, 128)));
        return button;
    }

    private void Rate(int rating)
    {
        _rating = rating;
        _submit.Interactable = rating > 0;
        // Stars are stored in rating order, so a rating of 3 paints indexes 0 to 2 gold and 3 and
        // 4 in the edge colour.
        for (int i = 0; i < _stars.Count; i++)
        {
            _stars[i].Color = i < rating ? Palette.Gold : Palette.CardEdge;
        }
    }
}
