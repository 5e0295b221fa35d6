namespace Numora.Game.Core;

// The common road of events to the attribution and analytics services. Reporting never stops the game.
public sealed partial class AppManager
{
    private const int LongestEventQueue = 500;

    /// <summary>The profile parameters that accompany attribution events; none while there is no profile.</summary>
    public Dictionary<string, string> createAFEvent()
    {
        if (Globals.userProfile is not { } profile)
        {
            return [];
        }

        return new()
        {
            ["lvl"] = profile.exp.ToText(),
            ["cih"] = profile.stars.ToText(),
            ["abTest"] = profile.abTest,
            ["abTestId"] = profile.abTestId,
            ["adRev"] = profile.adRev,
            ["drCount"] = profile.drCount.ToText(),
            ["hammer"] = profile.hammer.ToText(),
            ["iapRev"] = profile.iapRev,
            ["installVersion"] = profile.installVersion.ToText(),
            ["ints"] = profile.ints.ToText(),
            ["isAddFree"] = profile.isAddFree.ToText(),
            ["isIAPUser"] = profile.isIAPUser.ToText(),
            ["maxExp"] = profile.maxExp.ToText(),
            ["rv"] = profile.rv.ToText(),
            ["swap"] = profile.swap.ToText(),
            ["undo"] = profile.undo.ToText(),
            ["bomb"] = profile.bomb.ToText(),
            ["x2"] = profile.x2.ToText(),
            ["shuf"] = profile.shuf.ToText(),
            ["du"] = profile.du.ToText(),
        };
    }

    /// <summary>Reports an event to the analytics service and, when asked, to the attribution service.</summary>
    public void logAnalyticsEvents(string evt, bool toAttribution)
    {
        if (toAttribution)
        {
            SendProfileEvent(evt);
        }

        if (Globals.isFirebaseInit)
        {
            Report(() => PlatformServices.Analytics.LogEvent(evt));
        }
        else
        {
            saveFirebaseEvents(evt);
        }
    }

    /// <summary>Sends an attribution event with the profile parameters, to which <paramref name="extras"/> are added.</summary>
    public void SendProfileEvent(string evt, params ReadOnlySpan<(string Key, string Value)> extras)
    {
        Dictionary<string, string> parameters = createAFEvent();
        foreach ((string key, string value) in extras)
        {
            parameters[key] = value;
        }

        Report(() => PlatformServices.Attribution.SendEvent(evt, parameters));
    }

    /// <summary>Keeps an event until the analytics service is ready. Should it never be, the oldest events give way.</summary>
    public void saveFirebaseEvents(string evt)
    {
        List<string> queue = Globals.firebasePendingEvtList;
        if (queue.Count >= LongestEventQueue)
        {
            queue.RemoveAt(0);
        }

        queue.Add(evt);
    }

    /// <summary>Starts the analytics service, which is given the waiting events once it is ready.</summary>
    public void StartAnalytics() => PlatformServices.Analytics.Start(() =>
    {
        Globals.isFirebaseInit = true;
        logFirebasePendingEvents();
    });

    /// <summary>Sends the events that waited for the analytics service, in order.</summary>
    public void logFirebasePendingEvents()
    {
        Globals.firebasePendingEvtList.ForEach(evt => Report(() => PlatformServices.Analytics.LogEvent(evt)));
        Globals.firebasePendingEvtList.Clear();
    }

    /// <summary>Sends "AppOpen" once a calendar day.</summary>
    public void HandleAppOpenEvent()
    {
        // The ad service starts attribution, so there is nobody to tell before it is up.
        if (!PlatformServices.Ads.IsInitialized || DateTicksText.Get(PrefKeys.LastAppOpen)?.Date == Clock.Today)
        {
            return;
        }

        DateTicksText.SetNow(PrefKeys.LastAppOpen);
        SendProfileEvent("AppOpen", ("val2", PreferenceStore.GetInt(PrefKeys.BlocksOpened).ToText()));
    }

    private static void Report(Action send)
    {
        if (IsPlayerForgotten)
        {
            return;
        }

        try
        {
            send();
        }
        catch (Exception exception)
        {
            Log.Error("Exception in logAnalyticsEvents = ", exception);
        }
    }
}
