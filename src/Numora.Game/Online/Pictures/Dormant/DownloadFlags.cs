/*
 * Requests one PNG for each country and writes it under the country's code. The constructor only
 * logs how many entries the two country lists split into, while getAllFlags starts the downloads
 * and Store handles each answer by itself, so one failed flag does not stop the others.
 */
namespace Numora.Game.Online;

/// <summary>A developer's tool that fetches a picture of every flag into "Flags" under the working directory.</summary>
public sealed class DownloadFlags
{
    private const string Folder = "Flags";
    private const string PictureName = "64.png";

    public DownloadFlags()
    {
        Log.Info($"nameCountrylist.Length: {UIGlobals.countryNameList.Split('$').Length}");
        Log.Info($"nameCountrylist.Length: {UIGlobals.countryShortNameList.Split(',').Length}");
    }

    public void getAllFlags()
    {
        // Creating a folder that exists does no harm. The full path keeps later answers
        // independent of the working directory.
        string folder = Directory.CreateDirectory(Folder).FullName;
        foreach ((int index, (string code, _)) in Countries.All.Index())
        {
            Web.Get(
                $"{Deployment.Current.FlagServiceUrl}{code}/flat/{PictureName}",
                body => Store(body, Path.Combine(folder, code + ".png"), $"{code},{index}"));
        }
    }

    private static void Store(byte[]? body, string file, string label)
    {
        // Null means that the request failed; an empty or undecodable body is reported separately
        // below.
        if (body is null)
        {
            Log.Warning($"Error index:{label}, {PictureName}: Error: the request failed");
            return;
        }

        using SKImage? flag = body.Length > 0 ? SKImage.FromEncodedData(body) : null;
        using SKData? png = flag?.Encode(SKEncodedImageFormat.Png, 100);
        if (png is null)
        {
            Log.Warning($"No flag for index:{label}");
            return;
        }

        SafeFile.Write(file, png.Span);
    }
}
