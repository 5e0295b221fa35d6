namespace Numora.Game.Meta;

/// <summary>The way to the daily gift, from wherever it is offered: once a day.</summary>
public static class DailyGiftGate
{
    /// <summary>
    /// Opens the gift, or says when the next one comes. Either way the payload's <c>onPop</c> hears of the closing.
    /// </summary>
    public static void Open(DailyGiftScreenData data)
    {
        if (AppManager.instance.isDailyGiftsAvailable())
        {
            ScreensManager.instance.pushScreen(ScreenType.DailyGiftScreen, data);
            return;
        }

        int hours = (int)Math.Ceiling((TimeSpan.FromDays(1) - Clock.Now.TimeOfDay).TotalHours);
        string wait = hours == 1 ? "1 hour" : $"{hours.ToText()} hours";
        InfoDialog.Show("DAILY GIFT", $"Please, come back after {wait} to claim another Gift.", data.onPop);
    }
}
