/*
 * Runs the quest countdowns: each Execute asks the shared SecondsCountdown for a track's time
 * left, then removes the component or writes the new value. The removal is what triggers
 * QuestUpdateOnCompleteSystem.
 */
using Kestrow.App;
using Varnix;

namespace Kestrow.Features.Daily.QuestTracks.Systems;

/// <summary>Counts the countdowns down, written once a second (see <see cref="SecondsCountdown{TKey}"/>), and removes those that end.</summary>
public sealed class QuestCooldownSystem(Contexts contexts) : IExecuteSystem, IIdleSystem
{
    private readonly IGroup<GameEntity> _tracks = contexts.game.GetGroup(GameMatcher.QuestCooldown);
    private readonly List<GameEntity> _buffer = new();
    private readonly SecondsCountdown<GameEntity> _countdowns = new(contexts.game.CreateCollector(GameMatcher.QuestCooldown));

    public IWakeSignal WakeSignal => _countdowns.WakeSignal;

    public bool IsIdle => _countdowns.IsIdle;

    public void Execute()
    {
        // The loop walks the buffer, not the group, because RemoveQuestCooldown changes the
        // group's membership.
        foreach (var track in _tracks.GetEntities(_buffer))
        {
            var left = _countdowns.Left(track, track.questCooldown.Value, out var write);
            if (left <= 0) track.RemoveQuestCooldown();
            else if (write) track.ReplaceQuestCooldown((float)left);
        }
        // Closes the pass after the last track has been asked for its time.
        _countdowns.End();
    }
}
