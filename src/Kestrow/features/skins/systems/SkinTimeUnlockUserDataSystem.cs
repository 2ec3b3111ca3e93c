using System.Globalization;
using Kestrow.Features.Skins.Catalogue;
using Kestrow.UserData.Backend;
using Varnix;

namespace Kestrow.Features.Skins.Systems;

/// <summary>Stores a Time skin's unlock moment as its tick count.</summary>
public sealed class SkinTimeUnlockUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.SkinUnlockTime);

    protected override bool Filter(GameEntity entity) => entity.hasSkinId && entity.hasSkinUnlockTime;

    protected override void Execute(List<GameEntity> entities)
    {
        var u = BackendService.Instance.GetUserData()!;
        foreach (var e in entities)
            u.SetString(SkinService.GetSkinUnlockTimeKey(e.skinId.Value), e.skinUnlockTime.Value.Ticks.ToString(CultureInfo.InvariantCulture));
    }
}
