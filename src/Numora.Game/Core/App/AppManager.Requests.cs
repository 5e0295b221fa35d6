namespace Numora.Game.Core;

// How the manager talks to the game server.
public sealed partial class AppManager
{
    /// <summary>Fetches another player's profile; the result is null when the server knows no such player.</summary>
    public void getPlayerProfile(string userId, CallBackDelegate callBackMethod) =>
        Send(Constants.GetUserProfile, ProfileManager, Json.Write(new PlayerQuery(userId)), callBackMethod);

    /// <summary>
    /// Posts the picture at <paramref name="imgPath"/> as <paramref name="fileName"/>.png; the result is its address.
    /// </summary>
    public void uploadImageToCloud(string imgPath, string fileName, CallBackDelegate callBackMethod) =>
        Post(callBackMethod, Constants.UploadImageToCloud, QUARNHttpRequest.UploadFile, imgPath, fileName);

    /// <summary>The kind of a request, which is the name of its action's constant: "GetConfigs" for 1063.</summary>
    private static string GetName(int action) => Constants.ActionName(action);

    /// <summary>Sends one request of <paramref name="action"/>, under the kind that its code is named by.</summary>
    internal static void Send(int action, string manager, string? data, CallBackDelegate? onReply = null) =>
        Post(onReply ?? EmptyMethod, action, manager, GetName(action), data);

    /// <summary>Sends one request of <paramref name="action"/> in the name of <paramref name="speaker"/>, not the live profile.</summary>
    internal static void SendAs(QUARNHttpRequest.Speaker speaker, int action, string manager, CallBackDelegate onReply) =>
        Post(onReply, action, manager, GetName(action), null, speaker);

    private static void Post(
        CallBackDelegate onReply, int action, string manager, string kind, string? data, QUARNHttpRequest.Speaker? speaker = null)
    {
        if (IsPlayerForgotten)
        {
            onReply(Constants.Failure, null);
        }
        else
        {
            _ = new QUARNHttpRequest(onReply, action, manager, kind, data, speaker);
        }
    }
}
