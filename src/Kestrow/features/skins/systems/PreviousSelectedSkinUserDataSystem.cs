/*
 * Copies each changed previous selection into the backend's user data, under a key made from the
 * skin type, so a newer selection of a type overwrites the older one.
 */
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.UserData.Backend;
using Varnix;

namespace Kestrow.Features.Skins.Systems;

/// <summary>Stores the last reported selection of a type whenever it changes.</summary>
public sealed class PreviousSelectedSkinUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.SkinPreviousSelected);

    protected override void Execute(List<GameEntity> entities)
    {
        // Fetched once per batch; the user data must exist by now, since the "!" checks nothing at
        // run time.
        var u = BackendService.Instance.GetUserData()!;
        foreach (var e in entities) u.SetString(SkinService.GetPreviousSelectedSkinKey(e.skinPreviousSelected.Type), e.skinPreviousSelected.Id);
    }
}
