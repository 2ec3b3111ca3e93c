namespace Kestrow.App.Config;

/// <summary>The shipped "Kestrow Config" asset. Its fields, getters and <c>Update()</c> are generated from <see cref="IKestrowConfig"/>; the setters the features call are written here.</summary>
public sealed partial class ScriptableKestrowConfig
{
    /// <summary>Switches the idle reminder off for new players, or back on (the idle feature restores it).</summary>
    public void SetIdleReminderEnabled(bool value) => _idleReminderEnabled = value;

    /// <summary>Switches the scratch card of the level-complete popup on or off (the debug console's switch).</summary>
    public void SetScratchEnabled(bool value) => _scratchEnabled = value;

    public void SetMainMovesMoveCountsLocal(List<int> values) => _mainMovesMoveCountsLocal = values;

    public string SetWallId(string wallId)
    {
        _wallId = wallId;
        return wallId;
    }
}
