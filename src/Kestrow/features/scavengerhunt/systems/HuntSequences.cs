using Kestrow.App;
using Kestrow.App.Randomness;
using Kestrow.Core.Collections;
using Kestrow.Features.ScavengerHunt.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Persisted;
using ScavengerHunt.Model;
using ScavengerHunt.Systems;
using Varnix;

namespace Kestrow.Features.ScavengerHunt.Systems;

/// <summary>The current step of the sequence plan, kept under the game's name followed by ".Scavenger.Hunt.Sequence.Index".</summary>
public sealed class SequenceIndexUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, int>(contexts.game,
    PersistedValue.Int(PersistedStore.Preferences, () => Key),
    ContextValue.Value<GameEntity, int>(GameMatcher.SequenceIndex, contexts.game.TryGetSequenceIndex, contexts.game.ReplaceSequenceIndex))
{
    public static string Key => LevelService.GameName + ".Scavenger.Hunt.Sequence.Index";
}

/// <summary>The groups open now, sorted by name: those of the current step that the hunt has, or every group without batches.</summary>
public static class HuntSequence
{
    public static List<string> OpenGroups(Contexts contexts, IGroup<GameEntity> collectables, bool fromCurrentStep)
    {
        var game = contexts.game;
        var config = contexts.config.scavengerHunt;
        var present = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var entity in collectables) present.Add(entity.scavengerHuntObjectGroup.Value);
        if (!fromCurrentStep) return [.. present];
        var steps = config.CurrentSequences();
        var index = game.SequenceIndexOrDefault(0);
        if (index < 0 || index >= steps.Length) return [];
        var step = new HashSet<string>(steps[index]?.GroupName ?? [], StringComparer.Ordinal);
        return present.Where(step.Contains).ToList();
    }

    public static void Open(GameContext game, IEnumerable<string> groups)
    {
        foreach (var group in groups)
        {
            foreach (var entity in game.GetCollectablesByGroup(group)) entity.isInCurrentSequence = true;
        }
    }
}

/// <summary>
/// Opens the current step when objects are created: a stored step outside the plan (a changed plan, or a finished
/// hunt) starts again at the first.
/// </summary>
[FilterHas(nameof(GameMatcher.ScavengerHuntObjectGroup))]
public sealed class EnableSequenceSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _collectables = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ScavengerHuntCollectable, GameMatcher.ScavengerHuntObjectGroup));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ScavengerHuntObjectIndex);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var config = contexts.config.scavengerHunt;
        var index = game.SequenceIndexOrDefault(0);
        if (index >= config.CurrentSequences().Length || index < 0) game.ReplaceSequenceIndex(0);
        HuntSequence.Open(game, HuntSequence.OpenGroups(contexts, _collectables, config.Batches));
    }
}

/// <summary>
/// With batches, the find that completes the last open group of a step closes the step and opens the next one in the
/// same frame. After the last step the index stays past the plan until the hunt restarts.
/// </summary>
[FilterHas(nameof(GameMatcher.InCurrentSequence))]
public sealed class SequenceCompleteSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _inSequence = contexts.game.GetGroup(GameMatcher.InCurrentSequence);
    private readonly IGroup<GameEntity> _collectables = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ScavengerHuntCollectable, GameMatcher.ScavengerHuntObjectGroup));
    private readonly List<GameEntity> _buffer = new();

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ScavengerHuntCollected);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!contexts.config.scavengerHunt.Batches) return;
        foreach (var entity in _inSequence)
        {
            if (!entity.hasScavengerHuntObjectGroup) continue;
            int objects = 0, found = 0;
            foreach (var member in game.GetEntitiesWithScavengerHuntObjectGroup(entity.scavengerHuntObjectGroup.Value))
            {
                if (!member.isScavengerHuntCollectable) continue;
                objects++;
                if (member.isScavengerHuntCollected) found++;
            }
            if (objects != found) return;
        }
        _inSequence.GetEntities(_buffer);
        foreach (var entity in _buffer) entity.isInCurrentSequence = false;
        var next = game.SequenceIndexOrDefault(0) + 1;
        game.ReplaceSequenceIndex(next);
        if (next < contexts.config.scavengerHunt.CurrentSequences().Length) HuntSequence.Open(game, HuntSequence.OpenGroups(contexts, _collectables, true));
    }
}

/// <summary>
/// Replays a completed hunt: every find is cleared, and objects of like size swap places at random (sizes in fifths of
/// the largest group's size: below a fifth, two fifths, three, and the rest), so a small object never takes a large
/// one's hiding place. Then the start is reported again and the hunt is no longer complete.
/// </summary>
public sealed class ShuffleSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _scaled = contexts.game.GetGroup(GameMatcher.ScavengerHuntSpriteScale);
    private readonly IGroup<GameEntity> _collectables = contexts.game.GetGroup(GameMatcher.ScavengerHuntCollectable);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Shuffle);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var batches = contexts.config.scavengerHunt.Batches;
        foreach (var entity in _collectables.GetEntities()) entity.isScavengerHuntCollected = false;

        var scaled = _scaled.GetEntities().Where(e => e.hasPosition3).ToList();
        var representatives = ReturnUniqueValues(scaled);
        if (representatives.Count > 0)
        {
            var min = representatives.Min(e => e.scavengerHuntSpriteScale.Value);
            var max = representatives.Max(e => e.scavengerHuntSpriteScale.Value);
            foreach (var band in Bands(scaled, min, max))
            {
                var places = band.Select(e => e.position3.Value).ToList();
                places.Shuffle(RandomService.App);
                for (var i = 0; i < band.Count; i++)
                {
                    band[i].ReplacePosition3(places[i]);
                    band[i].isInCurrentSequence = !batches;
                }
            }
        }
        Track();
        game.isShuffle = false;
        game.isHuntComplete = false;
    }

    /// <summary>The first entity of each object group, in the order given.</summary>
    public static List<GameEntity> ReturnUniqueValues(IEnumerable<GameEntity> entities)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        return entities.Where(e => e.hasScavengerHuntObjectGroup && seen.Add(e.scavengerHuntObjectGroup.Value)).ToList();
    }

    /// <summary>
    /// The four size bands, in order. The fourth runs from three fifths up, so sizes between three and four fifths share
    /// it with the largest; sizes below the smallest group's size are in no band and keep their places.
    /// </summary>
    public static IEnumerable<List<GameEntity>> Bands(IReadOnlyList<GameEntity> scaled, float min, float max)
    {
        float Fifth(int k) => max * k / 5f;
        var bands = new[] { new List<GameEntity>(), new List<GameEntity>(), new List<GameEntity>(), new List<GameEntity>() };
        foreach (var entity in scaled)
        {
            var s = entity.scavengerHuntSpriteScale.Value;
            if (s < min) continue;
            var band = s < Fifth(1) ? 0 : s < Fifth(2) ? 1 : s < Fifth(3) ? 2 : 3;
            bands[band].Add(entity);
        }
        return bands;
    }

    private void Track()
    {
        if (Tracking.Instance is not { } tracking) return;
        var config = contexts.config.scavengerHunt;
        var (count, index) = HuntBatches.Of(contexts);
        var now = TimeService.Instance.UtcNow;
        tracking.TrackScavengerHuntEventStart(config.EventDurationInDays, new DateTimeOffset(now).ToUnixTimeSeconds(),
            new DateTimeOffset(now.AddDays(config.EventDurationInDays)).ToUnixTimeSeconds(), config.TotalObjectsCount, config.TotalGroupsCount, count, index);
    }
}
