namespace Numora.Game.Platform;

/// <summary>
/// The game's bucket of cloud objects, named by paths as "Share/card.png". A request that fails gives a faulted task.
/// Tasks may finish on any thread.
/// </summary>
public interface ICloudStorage
{
    /// <summary>Starts the client; throws when the bucket cannot be used.</summary>
    void Start();

    Task PutFile(string path, string localFile, string contentType, IReadOnlyDictionary<string, string> metadata);

    /// <summary>The object's public address. Its last segment is the path with each "/" written "%2F", then a query.</summary>
    Task<string> GetDownloadAddress(string path);

    Task<IReadOnlyDictionary<string, string>> GetMetadata(string path);

    /// <summary>Sets the given entries, keeps the others, and returns them all.</summary>
    Task<IReadOnlyDictionary<string, string>> UpdateMetadata(string path, IReadOnlyDictionary<string, string> changes);

    Task Delete(string path);
}
