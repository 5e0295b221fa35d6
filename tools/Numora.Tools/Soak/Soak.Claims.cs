namespace Numora.Tools;

// Going after what the day pays, as a player who comes for it does. Without it a run met a claim about once in a thousand
// steps, too seldom for a sign-out or a damaged preference file to fall between two claims of one day.
internal sealed partial class Soak
{
    private static readonly string[] DailyPlaces = ["DAILY", "GIFT", "WHEEL", "QUESTS"];
    private static readonly string[] ClaimWords = ["Claim", "Spin", "Collect", "Continue"];

    public int ClaimVisits { get; private set; }

    /// <summary>From the home screen into each of the day's rewards, and whatever they offer taken.</summary>
    private void GoForTheDay()
    {
        foreach (string place in DailyPlaces.OrderBy(_ => _random.Next()))
        {
            GoHome();
            if (Scenes.ActiveName != GameScenes.Home || Screens.Top is not null)
            {
                return;
            }

            ClaimVisits++;
            Do($"open {place}", () =>
            {
                TapIfShown(place);
                Wait(1);
            });
            for (int taps = _random.Next(3) + 2; taps > 0; taps--)
            {
                Do("take what it offers", () =>
                {
                    if (Reachable<GiftBox>() is [var box, ..])
                    {
                        _game.Click(box.WorldPosition);
                        Hesitate();
                    }

                    Array.ForEach(ClaimWords, TapIfShown);
                    Wait(1);
                });
            }

            Escape();
            Escape();
        }
    }
}
