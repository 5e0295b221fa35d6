namespace Numora.StandIns;

/// <summary>Random ids that are made once for an installation and kept in its data folder.</summary>
internal static class InstallationId
{
    public static string Named(string name)
    {
        string path = DataFolder.PathOf("ids", name);
        string fresh = Guid.NewGuid().ToString();
        try
        {
            if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path), out Guid kept))
            {
                return kept.ToString();
            }

            SafeFile.Write(path, System.Text.Encoding.UTF8.GetBytes(fresh));
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            Log.Warning($"The {name} id cannot be kept: {exception.Message}");
        }

        return fresh;
    }
}
