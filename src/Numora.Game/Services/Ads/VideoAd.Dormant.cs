namespace Numora.Game.Services;

public sealed partial class VideoAd
{
    /// <summary>A developer's aid: acts as if a video had been watched and had ended with this status.</summary>
    public void testCase(int state)
    {
        videoAdCallBack(state);
        DailyQuestManager.instance.updateDailyQuestData(DailyQuestTypes.Video, 1);
    }
}
