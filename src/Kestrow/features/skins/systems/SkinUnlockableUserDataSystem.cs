using Kestrow.Features.Skins.Catalogue.Model;

namespace Kestrow.Features.Skins.Systems;

/// <summary>Writes the claimable list back.</summary>
public sealed class SkinUnlockableUserDataSystem(Contexts contexts)
    : SkinIdListUserDataSystem(contexts, GameMatcher.SkinUnlockable, () => SkinService.SkinUnlockableKey, e => e.isSkinUnlockable);
