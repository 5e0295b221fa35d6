using SQLite;

namespace Numora.Game.Data;

// Play goes on while the disk takes no writes: the profile waits in memory for a save that works.
public sealed partial class DatabaseManager
{
    /// <summary>The profile that the disk has refused. It stands in for the stored row.</summary>
    private UserProfile? _held;

    private bool _isSavingStopped;

    /// <summary>Raised when the disk refuses a write, and not again until the profile has been saved.</summary>
    public event Action? SavingStopped;

    /// <summary>Makes a change that is not worth stopping the game for. False when it could not be written.</summary>
    public bool TryWrite(Action change)
    {
        try
        {
            change();
            return true;
        }
        catch (SQLiteException failure)
        {
            Refused(failure);
            return false;
        }
    }

    private void Refused(SQLiteException failure)
    {
        Log.Warning("The player's database could not be written: " + failure.Message);
        if (!_isSavingStopped)
        {
            _isSavingStopped = true;
            SavingStopped?.Invoke();
        }
    }

    /// <summary>A last try at quitting, without the notice of a refusal that nobody would see.</summary>
    private void SaveHeldProfile()
    {
        SavingStopped = null;
        UpdateUserProfile();
    }
}
