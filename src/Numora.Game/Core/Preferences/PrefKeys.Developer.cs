namespace Numora.Game.Core;

// The volumes tried on the developers' sound screen, which alone reads them.
public static partial class PrefKeys
{
    public const string dev_clickKey = "click";
    public const string dev_mergKey = "merg";
    public const string dev_placedKey = "placed";
    public const string dev_overKey = "over";
    public const string dev_openKey = "open";
}
