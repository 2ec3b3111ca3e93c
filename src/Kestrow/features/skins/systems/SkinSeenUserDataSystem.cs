using Kestrow.Features.Skins.Catalogue;

namespace Kestrow.Features.Skins.Systems;

/// <summary>Writes the seen list back.</summary>
public sealed class SkinSeenUserDataSystem(Contexts contexts)
    : SkinIdListUserDataSystem(contexts, GameMatcher.SkinSeen, () => SkinService.SkinSeenKey, e => e.isSkinSeen);
