namespace Numora.Game.Meta;

/// <summary>The cards of the album, and how many of them the player's highest block has unlocked.</summary>
public sealed partial class CardCollectionManager
{
    private const int NoCard = -1;
    private const string postURL = ".png?alt=media";

    public static CardCollectionManager instance => Singletons.GetOrCreate(static () => new CardCollectionManager());

    /// <summary>The album position of the last unlocked card as it was last counted, or -1.</summary>
    public static int lastUnlockedCardIndex => PreferenceStore.GetInt(PrefKeys.LastUnlockCardIndex, NoCard);

    /// <summary>The exponent that unlocks each card, in album order.</summary>
    public IReadOnlyList<int> cardUnlockExponentialValues { get; } =
        [9, 11, 13, 15, 18, 21, 25, 30, 35, 40, 47, 55, 65, 75, 90, 105, 120, 140, 160, 185, 210, 240, 270, 299];

    public List<Postcard> cardImageList { get; } = [.. Postcards.All];

    public int totalCards => cardUnlockExponentialValues.Count;

    private static string preURL =>
        (Deployment.Current.CardStorageUrl is { Length: > 0 } url ? url.TrimEnd('/') : SharedLinks.OnServer("images"))
        + "/Cards%2FNumora_CARD_";

    public void UpdateUnlockCards() => PreferenceStore.SetInt(
        PrefKeys.LastUnlockCardIndex, cardUnlockExponentialValues.Count(exp => exp <= Globals.userProfile.maxExp) - 1);

    /// <summary>Counts the unlocked cards, unless they have been counted before.</summary>
    public void UpdateUnlockCardsAtStart()
    {
        if (!PreferenceStore.HasKey(PrefKeys.LastUnlockCardIndex))
        {
            UpdateUnlockCards();
        }
    }

    /// <summary>Whether a new block should interrupt play with its card. None does: cards wait in the album.</summary>
    public bool CheckIfNewCardUnlocked(int newExp) => false;

    /// <summary>Sends an event whose name ends in the card's exponent.</summary>
    public void Report(string prefix, int index) => AppManager.instance.logAnalyticsEvents(prefix + ExponentOf(index), true);

    public void Share(int index, Button button, string eventPrefix)
    {
        SoundController.instance.playClickEffects();
        button.Rest();
        Report(eventPrefix, index);
        string page = SharedLinks.OnSite("vorenta/cards.html?id=" + ExponentOf(index));
        NativeShareOlder.textShare(
            $"{PictureAddressOf(index)} {page} {cardImageList[index].Title}!\nJust unlocked a post card. Can you unlock it as well?");
    }

    private string ExponentOf(int index) => cardUnlockExponentialValues[index].ToText();

    private string PictureAddressOf(int index) => preURL + ExponentOf(index) + postURL;
}
