using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Services.Privacy;
using Varnix;

namespace Kestrow.Features.Skins.Systems;

/// <summary>Writes the owned list back, and reports the number of owned skins to the privacy service's lifetime values.</summary>
public sealed class SkinUnlockedUserDataSystem(Contexts contexts)
    : SkinIdListUserDataSystem(contexts, GameMatcher.SkinUnlocked, () => SkinService.SkinUnlockedKey, e => e.isSkinUnlocked), IInitializeSystem
{
    private readonly IGroup<GameEntity> _unlocked = contexts.game.GetGroup(GameMatcher.SkinUnlocked);

    public void Initialize()
    {
        var unlocked = _unlocked;
        PrivacyService.Instance?.RegisterRetrievingFunction(PrivacyService.LtvParam.SkinsUnlocked, () => unlocked.count);
    }
}
