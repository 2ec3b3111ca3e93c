using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.Skins.Catalogue.Model;

namespace Kestrow.Features.BattlePass.Model;

/// <summary>The game's plain pass theme: the skin unlock kind of its skins; the module's default popups.</summary>
public sealed class KestrowBattlePassThemeConfiguration : BattlePassThemeConfiguration
{
    public SkinUnlockType UnlockType { get; init; } = SkinUnlockType.SummerEvent;

    public override SkinUnlockType SkinUnlockType => UnlockType;
}
