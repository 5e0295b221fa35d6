namespace Numora.Game.Core;

/// <summary>
/// The countries of ISO 3166-1, under the English names that profiles store, in alphabetical order.
/// The list is content/countries.txt, from which the server's location look-up answers too.
/// </summary>
public static class Countries
{
    public static IReadOnlyList<(string Code, string Name)> All { get; } = Load();

    private static List<(string Code, string Name)> Load()
    {
        using var list = new StreamReader(typeof(Countries).Assembly.GetManifestResourceStream("countries.txt")!);
        List<(string, string)> countries = [];
        while (list.ReadLine() is { } line)
        {
            countries.Add((line[..2], line[3..]));
        }

        return countries;
    }
}
