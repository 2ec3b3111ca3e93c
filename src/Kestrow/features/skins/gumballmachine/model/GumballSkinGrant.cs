using Kestrow.Features.Skins.Catalogue;
using Kestrow.Features.Skins.Catalogue.Model;

namespace Kestrow.Features.Skins.GumballMachine.Model;

/// <summary>The one way the machine gives a skin: owned, seen and selected by the game.</summary>
internal static class GumballSkinGrant
{
    public static void Grant(Contexts contexts, string id) => SkinService.GrantAndSelect(contexts.game, id, SkinSelectionMethod.Automatic);
}
