using System.Globalization;

namespace Numora.Game.Platform;

/// <summary>A person's name in its parts, with the usual ways of writing it.</summary>
public sealed record PersonName(string Given, string Family = "", string Middle = "", PersonName? Phonetic = null)
{
    public string Short => Given.Length > 0 ? Given : Family;

    public string Medium => Join(Given, Family);

    public string Long => Join(Given, Middle, Family);

    public string Abbreviated => StringInfo.GetNextTextElement(Given) + StringInfo.GetNextTextElement(Family);

    private static string Join(params string[] parts) => string.Join(' ', parts.Where(part => part.Length > 0));
}
