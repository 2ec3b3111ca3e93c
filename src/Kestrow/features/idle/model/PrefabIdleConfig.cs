namespace Kestrow.Features.Idle.Model;

/// <summary>
/// What the generator cannot write: the closing of the island to new players. The rule is kept apart from the
/// stored minimum level, so a remote update of "Idle_MinLevelForIdleWorld" changes the level the island opens at
/// for everyone else and never reopens it for a player it was closed to.
/// </summary>
public sealed partial class PrefabIdleConfig
{
    private bool _closedToPlayer;

    public int MinLevelForIdleWorld => _closedToPlayer ? int.MaxValue : _minLevelForIdleWorld;

    public void SetMinLevelForIdle(int value) => _minLevelForIdleWorld = value;

    /// <summary>Closes the island to this player (or opens it again) whatever the configured minimum level.</summary>
    public void SetClosedToPlayer(bool closed) => _closedToPlayer = closed;
}
