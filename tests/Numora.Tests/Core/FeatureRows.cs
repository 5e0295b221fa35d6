/*
 * Edits the stored configuration rows for tests, so that the game meets a changed or missing row.
 */
namespace Numora.Tests.CoreTests;

internal static class FeatureRows
{
    public static void Change(int type, Action<FeaturesConfig> change)
    {
        FeaturesConfig row = DatabaseManager.instance.GetFeaturesConfig(type)!;
        change(row);
        DatabaseManager.instance.SaveFeaturesConfig(row);
    }

    public static void Delete(int type)
    {
        // This bypasses DatabaseManager's own methods, so Globals.fc must be emptied too or rows
        // kept there would outlive the deletion.
        DatabaseManager.instance.dbConn.Delete<FeaturesConfig>(type);
        Globals.fc.Clear();
    }
}
