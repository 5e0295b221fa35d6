namespace Numora.Engine;

/// <summary>The folder in which everything of this installation is kept.</summary>
public sealed class DataFolder
{
    private readonly string _root;

    private DataFolder(string root) => _root = root;

    public static string Root => Singletons.Get<DataFolder>()._root;

    public static void Use(string root) => Singletons.Set(new DataFolder(Directory.CreateDirectory(root).FullName));

    public static string PathOf(params ReadOnlySpan<string> names) => Path.Combine([Root, .. names]);
}
