using Kestrow.Features.Skins.Catalogue.Model;

namespace Kestrow.Features.Skins.Systems;

/// <summary>Writes the seen list back.</summary>
public sealed class SkinSeenUserDataSystem(Contexts contexts)
    : SkinIdListUserDataSystem(contexts, GameMatcher.SkinSeen, () => SkinService.SkinSeenKey, e => e.isSkinSeen);
