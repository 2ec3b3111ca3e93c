using System.Numerics;
using System.Text.Json.Serialization;
using Platform.UI;

// The fields are written by the asset loader from the shipped file, never by code.
#pragma warning disable CS0649

/// <summary>The shipped "Kestrow Config" asset. Every value comes from the asset; <see cref="Update"/> copies the remote values of its remote fields.</summary>
public sealed partial class ScriptableKestrowConfig
{
    /// <summary>Switches the idle reminder off for new players, or back on (the idle feature restores it).</summary>
    public void SetIdleReminderEnabled(bool value) => _idleReminderEnabled = value;

    public void SetMainMovesMoveCountsLocal(List<int> values) => _mainMovesMoveCountsLocal = values;

    public string SetWallId(string wallId)
    {
        _wallId = wallId;
        return wallId;
    }
}
