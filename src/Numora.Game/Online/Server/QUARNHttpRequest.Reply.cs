using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using SQLite;
using Result = SQLite.SQLite3.Result;

namespace Numora.Game.Online;

// From the HTTP reply to the caller's callback.
public sealed partial class QUARNHttpRequest
{
    private const string Withheld = "***";

    /// <summary>The HTTP status with which the server refuses a player whose data was deleted.</summary>
    private const int GoneStatus = 410;

    /// <summary>The error code with which the server refuses a player whom this installation's key does not stand for.</summary>
    private const int ForeignPlayerCode = 4031;

    private object? resObj;

    private void OnSuccess(WebReply reply) => Report(Handle(reply));

    private void Report(int status) => Log.Guard(() => callBackMethod?.Invoke(status, resObj));

    private int Handle(WebReply reply)
    {
        if (reply.Body is null)
        {
            if (reply.Failure is { } failure)
            {
                Log.Warning($"Request Finished with Error! {failure.Message}\n{failure.StackTrace}");
            }

            return Constants.Failure;
        }

        string body = Encoding.UTF8.GetString(reply.Body).TrimStart('\uFEFF');
        LogReply(Log.Info, $"Quarn Server Response: {callBackType} :", body);
        if (!reply.IsSuccess)
        {
            QUARNResponse? refusal = RefusalIn(body);
            if (callBackType is Constants.GetUserProfileByFBId or Constants.GetUserProfileByAppleId)
            {
                // The player sees only that it failed; whoever shares the server needs to know why.
                Log.Warning("The game server refused the sign-in: " + (refusal?.errorMsg ?? "it gave no reason."));
            }

            HearRefusal(refusal);
            return Constants.Failure;
        }

        try
        {
            if (Json.Read<QUARNResponse>(body) is { status: Constants.Success } envelope)
            {
                Decode(envelope);
            }
            else
            {
                LogReply(Log.Warning, "Unable to DeserializeObject to ServerResponse Object:", body);
            }

            return Constants.Success;
        }
        catch (JsonException rubbish)
        {
            Log.Warning($"{rubbish.Message}\n{rubbish.StackTrace}");
        }
        catch (SQLiteException failure) when (failure.Result is Result.Full or Result.IOError or Result.ReadOnly)
        {
            Log.Warning("The reply could not be stored: " + failure.Message);
        }
        catch (Exception exception)
        {
            Log.Error(exception.Message, exception);
        }

        return Constants.Failure;
    }

    /// <summary>
    /// The server keeps a deleted player deleted, and says so to the other installations that still play them. They forget
    /// the player as the installation that asked for the deletion did, and the game is blocked as it is there. A key that
    /// the server does not know for the player is the other refusal that the player must hear of.
    /// </summary>
    private static void HearRefusal(QUARNResponse? refusal)
    {
        if (refusal is { http_status: GoneStatus } && !AppManager.IsPlayerForgotten)
        {
            Log.Warning("The game server says: " + refusal.errorMsg);
            ForgetThePlayer();
            Singletons.Find<ScreensManager>()?.showGameBlockScreen();
        }
        else if (refusal is { errorCode: ForeignPlayerCode })
        {
            InstallationKey.Refused(refusal.errorMsg);
        }
    }

    /// <summary>The envelope of a refusal; null for a failure that brings none, such as a proxy's page.</summary>
    private static QUARNResponse? RefusalIn(string body)
    {
        try
        {
            return Json.Read<QUARNResponse>(body);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Logs text from the server without the secrets in it, be they members of a profile or an echo of our form.
    /// </summary>
    private static void LogReply(Action<string> log, string heading, string text)
    {
        if (!Log.Enabled)
        {
            return;
        }

        text = SecretMember().Replace(text, $"$1\"{Withheld}\"");
        foreach (string? secret in new[] { SocialToken?.TokenString, Globals.userProfile?.pushDeviceToken })
        {
            if (!string.IsNullOrEmpty(secret))
            {
                text = text.Replace(secret, Withheld).Replace(Uri.EscapeDataString(secret), Withheld);
            }
        }

        log(heading + text);
    }

    [GeneratedRegex("""("(?:fbAccessToken|pushDeviceToken|emailId)"\s*:\s*)"(?:\\.|[^"\\])*"?""", RegexOptions.IgnoreCase)]
    private static partial Regex SecretMember();
}
