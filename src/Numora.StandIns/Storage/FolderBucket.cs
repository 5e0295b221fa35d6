using System.Text.Json;
using System.Text.Json.Serialization;
using Metadata = System.Collections.Generic.IReadOnlyDictionary<string, string>;

namespace Numora.StandIns;

/// <summary>Cloud storage in a folder: each object is one file, with its content type and metadata in a second.</summary>
public sealed partial class FolderBucket(string folder) : ICloudStorage
{
    /// <summary>Requests for the object paths that this accepts fail; the empty path stands for the start.</summary>
    public Predicate<string>? Fails { get; set; }

    public void Start()
    {
        Check("");
        Directory.CreateDirectory(folder);
    }

    /// <summary>Sends the file from a thread of its own, as a storage client does: the caller's thread never reads it.</summary>
    public Task PutFile(string path, string localFile, string contentType, Metadata metadata) => Task.Run(() => Answer(path, () =>
    {
        SafeFile.Write(ContentFile(path), File.ReadAllBytes(localFile));
        return Store(path, new Details(contentType, new(metadata)));
    }));

    public Task<string> GetDownloadAddress(string path) => Answer(path, () => File.Exists(ContentFile(path))
        ? $"{new Uri(Path.Combine(folder, "o")).AbsoluteUri}/{Uri.EscapeDataString(path)}?alt=media"
        : throw new FileNotFoundException($"There is no object {path}."));

    public Task<Metadata> GetMetadata(string path) => Answer<Metadata>(path, () => Load(path).Metadata);

    public Task<Metadata> UpdateMetadata(string path, Metadata changes) => Answer<Metadata>(path, () =>
    {
        Details details = Load(path);
        foreach ((string key, string value) in changes)
        {
            details.Metadata[key] = value;
        }

        return Store(path, details);
    });

    public Task Delete(string path) => Answer(path, () =>
    {
        Details deleted = Load(path);
        File.Delete(DetailsFile(path));
        File.Delete(ContentFile(path));
        return deleted;
    });

    public string ContentTypeOf(string path) => Load(path).ContentType;

    /// <summary>Where an object's bytes lie; it is the file that its download address names.</summary>
    public string ContentFile(string path) => FileIn("o", path);

    private string DetailsFile(string path) => FileIn("details", path) + ".json";

    private string FileIn(string tree, string path)
    {
        string[] names = path.Split('/');
        return names.Any(name => name is "" or "." or ".." || name.AsSpan().ContainsAny('\\', ':'))
            ? throw new IOException($"{path} is no object path.")
            : Path.Combine([folder, tree, .. names]);
    }

    private Details Load(string path) =>
        JsonSerializer.Deserialize(File.ReadAllBytes(DetailsFile(path)), DetailsFormat.Default.Details) ?? throw new JsonException("Empty details.");

    private Dictionary<string, string> Store(string path, Details details)
    {
        SafeFile.Write(DetailsFile(path), JsonSerializer.SerializeToUtf8Bytes(details, DetailsFormat.Default.Details));
        return details.Metadata;
    }

    private Task<T> Answer<T>(string path, Func<T> request)
    {
        try
        {
            Check(path);
            return Task.FromResult(request());
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception) || exception is JsonException)
        {
            return Task.FromException<T>(exception);
        }
    }

    private void Check(string path)
    {
        if (Fails?.Invoke(path) == true)
        {
            throw new IOException("The bucket was asked to fail.");
        }
    }

    private sealed record Details(string ContentType, Dictionary<string, string> Metadata);

    [JsonSerializable(typeof(Details))]
    private sealed partial class DetailsFormat : JsonSerializerContext;
}
