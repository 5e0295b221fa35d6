using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Numora.Tools;

/// <summary>A program published as the README tells a player to: for this platform, with its own runtime.</summary>
internal sealed class PublishedCopy : IDisposable
{
    private readonly DirectoryInfo _folder;

    private PublishedCopy(DirectoryInfo folder, string program) => (_folder, Program) = (folder, Path.Combine(folder.FullName,
        program + (OperatingSystem.IsWindows() && !program.EndsWith(".dll", StringComparison.Ordinal) ? ".exe" : "")));

    /// <summary>The program to start.</summary>
    public string Program { get; }

    /// <summary>Where the program was published, with the native libraries that it loads.</summary>
    public string Folder => _folder.FullName;

    /// <param name="project">The project's folder, from the top of the repository.</param>
    /// <param name="isSelfContained">
    /// With its own runtime, as a player's copy is; else for the installed runtime, as a server is run, and then
    /// <see cref="Program"/> is its assembly, for <c>dotnet</c> to start.
    /// </param>
    public static PublishedCopy Of(string project, bool isSelfContained = true)
    {
        string name = Path.GetFileName(project);
        DirectoryInfo folder = Directory.CreateTempSubdirectory("numora-published-");
        string[] platform = isSelfContained ? ["-r", RuntimeInformation.RuntimeIdentifier, "--self-contained"] : [];
        var publish = new ProcessStartInfo("dotnet",
        [
            "publish", Path.Combine(RepositoryRoot, project), "-c", "Release", .. platform,
            "-o", folder.FullName, "-nologo", "-v", "quiet", "-p:UseSharedCompilation=false",
        ])
        {
            RedirectStandardOutput = true,
        };
        publish.Environment["MSBUILDDISABLENODEREUSE"] = "1";
        using Process process = Process.Start(publish)!;
        string said = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            folder.Delete(recursive: true);
            throw new InvalidOperationException($"{name} could not be published.\n{said}");
        }

        return new PublishedCopy(folder, isSelfContained ? name : name + ".dll");
    }

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>The top of the repository that the bench was built in.</summary>
    public static string RepositoryRoot
    {
        get
        {
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            {
                if (File.Exists(Path.Combine(folder.FullName, "Numora.slnx")))
                {
                    return folder.FullName;
                }
            }

            throw new InvalidOperationException("The bench runs from a build inside the repository.");
        }
    }
}
