namespace Numora.Game.Screens;

// The copy of the player's own row that holds on to an edge while the row itself is scrolled past it.
public sealed partial class ListViewManager
{
    private ListviewItem? userScore;
    private ListviewItem? generatedItem;

    /// <summary>The copy, while it is shown.</summary>
    public ListviewItem? PinnedRow => generatedItem is { Active: true } ? generatedItem : null;

    public void SetUpLBForUserStickyScore(int index, bool showStickyScore)
    {
        clearStickyScore();
        if (showStickyScore)
        {
            userScore = _rows[index];
            generatedItem = Add(itemPrefab());
            generatedItem.Fill(userScore.Desc, playerPlaceHolder);
            CheckIfShowLBUserStickyScore();
        }
    }

    public void clearStickyScore()
    {
        generatedItem?.Destroy();
        (generatedItem, userScore) = (null, null);
    }

    private void CheckIfShowLBUserStickyScore()
    {
        if (userScore is not null && generatedItem is not null)
        {
            float reach = (Height - userScore.Height) / 2;
            float place = ToLocal(userScore.WorldPosition).Y;
            (generatedItem.Active, generatedItem.Y) = (Math.Abs(place) > reach, Math.Sign(place) * reach);
        }
    }
}
