using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.UserData.Backend;
using Varnix;

namespace Kestrow.Features.Skins.Systems;

/// <summary>
/// Writes one flag of the skin entities back to its stored id list: the ids of the changed skins go in or out, every
/// other id (including ids of skins no longer in the catalogue) stays.
/// </summary>
public abstract class SkinIdListUserDataSystem(Contexts contexts, IMatcher<GameEntity> flag, Func<string> key, Func<GameEntity, bool> isSet)
    : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(flag.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => entity.hasSkinId;

    protected override void Execute(List<GameEntity> entities)
    {
        var u = BackendService.Instance.GetUserData()!;
        var ids = SkinService.SplitIds(u.GetString(key())).Where(id => id.Length > 0).ToList();
        foreach (var entity in entities)
        {
            var id = entity.skinId.Value;
            if (isSet(entity))
            {
                if (!ids.Contains(id)) ids.Add(id);
            }
            else ids.Remove(id);
        }
        u.SetString(key(), SkinService.JoinIds(ids));
    }
}
