/*
 * Compares each skin type's current selection with the last one recorded for that type and passes
 * a difference to Tracking. Initialize and a SkinChangedTrackRequest both end in the same pass
 * over the selections, so a request only says when to look, not what changed.
 */
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;
using Varnix;

namespace Kestrow.Features.Skins.Systems;

/// <summary>Reports each skin type's selection once per change, at start and after every selection request.</summary>
public sealed class TrackSkinSelectedSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    private readonly IGroup<GameEntity> _selected = contexts.game.GetGroup(GameMatcher.SkinSelected);

    public void Initialize() => TrackPending();

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.SkinChangedTrackRequest);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var request in entities) request.isDestroyed = true;
        TrackPending();
    }

    private void TrackPending()
    {
        foreach (var entity in _selected.GetEntities())
        {
            var (type, id, method) = (entity.skinSelected.Type, entity.skinSelected.Id, entity.skinSelected.Method);
            if (contexts.game.GetEntityWithSkinPreviousSelected(type) is not { } previous)
            {
                // The first selection met for a type only becomes the baseline; it is not
                // reported.
                contexts.game.CreateEntity().AddSkinPreviousSelected(type, id);
                continue;
            }
            if (string.Equals(previous.skinPreviousSelected.Id, id, StringComparison.Ordinal)) continue;
            // The baseline moves along with the report, so a repeated request finds equal ids: a,
            // then b, then b again reports b once.
            previous.ReplaceSkinPreviousSelected(type, id);
            Tracking.Instance?.TrackSkinSelected(type, id, LevelService.CompletedLevels, method);
        }
    }
}
