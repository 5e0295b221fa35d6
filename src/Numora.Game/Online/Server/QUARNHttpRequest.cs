using System.Globalization;
using System.Net.Http.Headers;

namespace Numora.Game.Online;

/// <summary>
/// One request to the game server. Constructing it sends it; the reply is decoded, stored and reported on the main thread.
/// There is one attempt, and the callback is called exactly once.
/// </summary>
public sealed partial class QUARNHttpRequest
{
    /// <summary>The manager name that stands for the picture upload.</summary>
    public const string UploadFile = "UploadFile";

    private const string AppId = "vorenta";
    private const string NotAvailable = "NA";
    private const string TokenField = "fbAccessToken";
    private const string FacebookIdField = "facebookId";

    private readonly CallBackDelegate? callBackMethod;
    private readonly int callBackType;
    private readonly Speaker? speaker;

    /// <param name="callBackMethod">
    /// Told the outcome; before the constructor returns when nothing can be sent, unless the built-in server is still to
    /// start.
    /// </param>
    /// <param name="callBackType">The action code, which selects how the reply is decoded.</param>
    /// <param name="APIName">The server's manager, or <see cref="UploadFile"/>.</param>
    /// <param name="APISubType">The operation; for an upload, the path of the picture.</param>
    /// <param name="data">The operation's data; for an upload, the picture's name without extension.</param>
    /// <param name="speaker">Whom the request speaks for, when not the live profile (a sign-in that is not taken yet).</param>
    public QUARNHttpRequest(
        CallBackDelegate? callBackMethod, int callBackType, string APIName, string APISubType, string? data, Speaker? speaker = null)
    {
        this.callBackMethod = callBackMethod;
        this.callBackType = callBackType;
        this.speaker = speaker;

        // The built-in server gets its address once the first picture is on the screen; what start-up sends before waits.
        if (Deployment.Current.ServerUrl.Length == 0)
        {
            Application.WhenShown(() => Send(APIName, APISubType, data));
        }
        else
        {
            Send(APIName, APISubType, data);
        }
    }

    private void Send(string apiName, string subType, string? data)
    {
        bool isUpload = apiName == UploadFile;
        if (!Utillites.isInternetAvailable()
            || ServerLink.Parse(isUpload ? Constants.QUARNContentServer : Constants.QUARNAPIServerURL + apiName) is not { } address)
        {
            Report(Constants.Failure);
        }
        else if (isUpload)
        {
            if (UploadForm(subType, data) is { } form)
            {
                Post(address, form);
            }
            else
            {
                Report(Constants.Failure);
            }
        }
        else
        {
            // The fields are written now, as the game stands; only a token renewed meanwhile takes the old one's place.
            List<(string Name, string Value)> fields = [.. Fields(subType, data, speaker)];
            TokenRenewal.Current.Send(() => Post(address, Form(WithCurrentToken(fields))));
        }
    }

    private void Post(Uri address, HttpContent form)
    {
        bool changesProfile = callBackType is Constants.SaveUserProfile or Constants.RemoveMyData;
        MainThread.When(ServerLink.Current.Post(address, form, changesProfile), work => OnSuccess(work.Result));
    }

    private static HttpContent Form(IEnumerable<(string Name, string Value)> fields) =>
        new FormUrlEncodedContent([.. fields.Select(field => KeyValuePair.Create(field.Name, field.Value))]);

    /// <summary>The fields with the account's current token in place of the one they were written with, if it was renewed.</summary>
    private static IEnumerable<(string Name, string Value)> WithCurrentToken(List<(string Name, string Value)> fields)
    {
        string? facebookId = fields.Find(field => field.Name == FacebookIdField).Value;
        return SocialToken is { } token && token.UserId == facebookId
            ? fields.Select(field => field.Name == TokenField ? (field.Name, token.TokenString) : field)
            : fields;
    }

    private static IEnumerable<(string Name, string Value)> Fields(string subType, string? data, Speaker? speaker)
    {
        UserProfile? profile = speaker?.Profile ?? Globals.userProfile;
        yield return ("data", data ?? "");
        yield return ("apiSubType", subType);
        yield return ("userId", profile?.userId ?? NotAvailable);
        if (profile is not null)
        {
            yield return ("firstName", profile.firstName);
        }

        yield return ("country", profile?.country ?? NotAvailable);
        yield return ("pushDeviceToken", profile is null ? NotAvailable : profile.pushDeviceToken ?? "null");
        yield return ("appVersion", Globals.AppVersionNumeric.ToString(CultureInfo.InvariantCulture));
        yield return ("os", Globals.os);

        // The social service is asked, not the profile: during a sign-in the profile is not marked yet.
        if (SocialToken is { } token)
        {
            Log.Info("Globals.userProfile.loginType == LoginTypes.FB");
            yield return ("loginType", LoginTypes.Facebook);
            yield return (TokenField, token.TokenString);
            yield return (FacebookIdField, token.UserId);
            yield return ("emailId", "");
        }
        else
        {
            Log.Info("else");
            yield return ("loginType", profile?.loginType ?? LoginTypes.Non);
            yield return ("emailId", profile?.emailId ?? NotAvailable);
            yield return (TokenField, "");
            yield return (FacebookIdField, "");
            if (speaker?.IdentityToken is { } identityToken)
            {
                yield return ("identityToken", identityToken);
            }
        }

        yield return ("appId", AppId);
    }

    /// <summary>A profile that a request speaks for in place of the live one, and the identity token that proves it.</summary>
    public sealed record Speaker(UserProfile Profile, string? IdentityToken);

    private static FacebookToken? SocialToken => Singletons.Find<IFacebookService>()?.CurrentToken;

    private static HttpContent? UploadForm(string picturePath, string? name)
    {
        using SKImage? picture = Utillites.LoadPNG(picturePath);
        using SKData? png = picture?.Encode(SKEncodedImageFormat.Png, 100);
        if (png is null)
        {
            Log.Warning("Texture is Nullable File Path incorrect");
            return null;
        }

        var file = new ByteArrayContent(png.ToArray()) { Headers = { ContentType = new MediaTypeHeaderValue("image/png") } };
        var form = new MultipartFormDataContent
        {
            { new StringContent("upload"), "action" },
            { new StringContent("file"), "file" },
            { file, "file", name + ".png" },
        };
        if (Globals.userProfile is { } profile)
        {
            form.Add(new StringContent(profile.userId), "userId");
        }

        return form;
    }
}
