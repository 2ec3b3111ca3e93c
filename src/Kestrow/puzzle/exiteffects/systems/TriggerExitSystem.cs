using Kestrow.Features.Skins.Catalogue.Model;
using Varnix;

namespace Kestrow.Puzzle.ExitEffects.Systems;

/// <summary>The trial: when the first car of a qualifying level is out, the UFO is selected (not unlocked) for the cars that follow.</summary>
public sealed class TriggerExitSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _complete = contexts.game.GetGroup(GameMatcher.CarComplete);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CarComplete.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        if (!ExitEffectOffer.Applies(contexts) || _complete.count != 1) return;
        SkinService.SelectSkin(contexts.game, ExitSkins.Type, ExitSkins.Ufo, SkinService.Auto);
    }
}
