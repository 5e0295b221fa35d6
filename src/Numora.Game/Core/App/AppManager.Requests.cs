using System.Runtime.CompilerServices;

namespace Numora.Game.Core;

// How the manager talks to the game server.
public sealed partial class AppManager
{
    /// <summary>Fetches another player's profile; the result is null when the server knows no such player.</summary>
    public void getPlayerProfile(string userId, CallBackDelegate callBackMethod) =>
        Send(Constants.GetUserProfile, ProfileManager, Json.Write(new { userId }), callBackMethod);

    /// <summary>
    /// Posts the picture at <paramref name="imgPath"/> as <paramref name="fileName"/>.png; the result is its address.
    /// </summary>
    public void uploadImageToCloud(string imgPath, string fileName, CallBackDelegate callBackMethod) =>
        Post(callBackMethod, Constants.UploadImageToCloud, QUARNHttpRequest.UploadFile, imgPath, fileName);

    /// <summary>
    /// The kind of a request, which is the name of its action's constant: "GetConfigs" for "Constants.GetConfigs".
    /// </summary>
    private static string GetName(string constant) => constant[(constant.LastIndexOf('.') + 1)..];

    /// <summary>Sends one request. Give <paramref name="action"/> as the constant itself: its name goes over the wire.</summary>
    private static void Send(
        int action,
        string manager,
        string? data,
        CallBackDelegate? onReply = null,
        [CallerArgumentExpression(nameof(action))] string constant = "") =>
        Post(onReply ?? EmptyMethod, action, manager, GetName(constant), data);

    private static void Post(CallBackDelegate onReply, int action, string manager, string kind, string? data)
    {
        if (IsPlayerForgotten)
        {
            onReply(Constants.Failure, null);
        }
        else
        {
            _ = new QUARNHttpRequest(onReply, action, manager, kind, data);
        }
    }
}
