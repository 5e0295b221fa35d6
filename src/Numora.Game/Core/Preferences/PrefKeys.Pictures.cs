namespace Numora.Game.Core;

// The picture cache and the uploads of share cards.
public static partial class PrefKeys
{
    public const string LastImageExpiryCheck = "LastImageExpiryCheck";
    public const string LastImageStorageCheck = "LastImageStorageCheck";
    public const string lastUploadedBlockPrefixKey = "lastUploadedBlockPrefixKey";
    public const string lastUploadedUrlKey = "lastUploadedUrlKey";
    public const string UploadedExponents = "UnlockBlocksEXP";
}
