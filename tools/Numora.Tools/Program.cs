using System.CommandLine;
using Numora.Tools;

// Not a command: this is timed, and must not pay for the parser.
if (args is [BareWindow.Argument])
{
    return BareWindow.Show();
}

var tools = new RootCommand("Tools for working on Numora Puzzle.")
{
    GalleryCommand.Create(),
    SoakCommand.Create(),
    BenchCommand.Create(),
};
return tools.Parse(args).Invoke();
