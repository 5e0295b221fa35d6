/*
 * Defines the "gallery" command, which hands a folder and an optional chapter filter to Run. Run
 * gives the gallery a callback that writes and counts each picture, then prints the faults and a
 * summary. The exit code is 0 only when there are no faults.
 */
using System.CommandLine;

namespace Numora.Tools;

internal static class GalleryCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "The folder for the pictures." };
        var only = new Option<string>("--only") { Description = "Only the chapters whose class name contains this." };
        var command = new Command("gallery", "Writes a picture of every scene and screen.") { folder, only };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(folder), parsed.GetValue(only) ?? ""));
        return command;
    }

    private static int Run(string folder, string only)
    {
        int pictures = 0;
        using var gallery = new Gallery(name =>
        {
            // The picture's name becomes its file name: "Home" is written to Home.png in the
            // folder.
            HeadlessHost.SavePicture(Path.Combine(folder, name + ".png"));
            pictures++;
        });
        gallery.TakeAll(only);
        // TakeAll has disposed of each chapter's game by now, so the errors those games logged are
        // already among the faults.
        gallery.Faults.ForEach(Console.Error.WriteLine);
        Console.WriteLine($"{pictures} pictures in {folder}, {gallery.Faults.Count} faults");
        return gallery.Faults.Count == 0 ? 0 : 1;
    }
}
