namespace Numora.Game.Art;

/// <summary>The round flags of all countries, cut from one atlas. Its index file lists their codes row by row.</summary>
public static class Flags
{
    private const int Side = 96;
    private const int Columns = 16;

    /// <summary>The flag of a player whose country is not known.</summary>
    public static readonly Sprite Fallback = Avatars.Medallion(Icons.Globe, Palette.CardEdge, iconShare: 0.8f);

    private static readonly Lazy<Dictionary<string, Sprite>> ByCode = new(CutAtlas);

    /// <summary>The two-letter code of a country's name as profiles store it; "" for any other name.</summary>
    public static string CodeOf(string? country) => Countries.All.FirstOrDefault(known => known.Name == country).Code ?? "";

    public static Sprite OfCountry(string? country) => OfCode(CodeOf(country));

    public static Sprite OfCode(string code) => code.Length > 0 ? ByCode.Value.GetValueOrDefault(code, Fallback) : Fallback;

    private static Dictionary<string, Sprite> CutAtlas()
    {
        using Stream pixels = typeof(Flags).Assembly.GetManifestResourceStream("flags.png")!;
        using var index = new StreamReader(typeof(Flags).Assembly.GetManifestResourceStream("flags.txt")!);
        using SKImage encoded = SKImage.FromEncodedData(pixels);
        SKImage atlas = encoded.ToRasterImage(ensurePixelData: true);
        return index.ReadToEnd().Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries).Index().ToDictionary(
            flag => flag.Item,
            flag => Sprite.FromImage(atlas, SKRect.Create(flag.Index % Columns * Side, flag.Index / Columns * Side, Side, Side)));
    }
}
