using Kestrow.App;
using Kestrow.App.Randomness;
using Kestrow.Core.Collections;
using Kestrow.Features.ScavengerHunt.Model;
using Kestrow.Services.Analytics;
using ScavengerHunt.Systems;
using Varnix;

namespace Kestrow.Features.ScavengerHunt.Systems;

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
    /// it with the largest; sizes below the smallest group's size, or above the largest one's (a member larger than its
    /// group's first), are in no band and keep their places.
    /// </summary>
    public static IEnumerable<List<GameEntity>> Bands(IReadOnlyList<GameEntity> scaled, float min, float max)
    {
        float Fifth(int k) => max * k / 5f;
        var bands = new[] { new List<GameEntity>(), new List<GameEntity>(), new List<GameEntity>(), new List<GameEntity>() };
        foreach (var entity in scaled)
        {
            var s = entity.scavengerHuntSpriteScale.Value;
            if (s < min || s > max) continue;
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
