/*
 * Hands the arguments to one of three commands and returns its exit code.
 */
using System.CommandLine;
using Numora.Tools;

var tools = new RootCommand("Tools for working on Numora Puzzle.")
{
    GalleryCommand.Create(),
    SoakCommand.Create(),
    BenchCommand.Create(),
};
return tools.Parse(args).Invoke();
