using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.UserData.Backend;
using Varnix;

namespace Kestrow.Features.Skins.Systems;

/// <summary>
/// Stores the selected skin of a type whenever it changes to a skin the player owns. A selection of a skin not owned
/// (a trial the game shows for a while) is not kept, so the next start restores the player's own choice.
/// </summary>
public sealed class SelectedSkinUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.SkinSelected);

    protected override void Execute(List<GameEntity> entities)
    {
        var u = BackendService.Instance.GetUserData()!;
        foreach (var e in entities)
        {
            if (contexts.game.GetEntityWithSkinId(e.skinSelected.Id) is not { isSkinUnlocked: true }) continue;
            u.SetString(SkinService.GetSelectedSkinKey(e.skinSelected.Type), e.skinSelected.Id);
        }
    }
}
