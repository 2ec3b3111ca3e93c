/*
 * Turns a newly set SkinUnlocked flag into a tracking call with the skin's type, its id and the
 * number of completed levels.
 */
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;
using Varnix;

namespace Kestrow.Features.Skins.Systems;

/// <summary>Reports every skin gained, except during initialisation and for skins whose grant reported itself (<c>SkipTracking</c>).</summary>
[FilterHas(nameof(GameMatcher.SkinId), nameof(GameMatcher.SkinType))]
[FilterLacks(nameof(GameMatcher.SkinInitializing))]
public sealed class TrackSkinUnlockedSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.SkinUnlocked);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var skin in entities)
        {
            if (skin.isSkipTracking)
            {
                // The flag is used up here: it silences one unlock, and a later one of the same
                // entity is reported unless it is set again.
                skin.isSkipTracking = false;
                continue;
            }
            Tracking.Instance?.TrackSkinUnlocked(skin.skinType.Value, skin.skinId.Value, LevelService.CompletedLevels);
        }
    }
}
