using Kestrow.Features.Skins.Catalogue.Model;
using Varnix;

namespace Kestrow.Features.Skins.Puzzle.Systems;

/// <summary>
/// With the puzzle collection off, its skins leave the game: owned ones count as coin-shop skins, unowned ones are
/// destroyed. With it on, nothing changes. No feature list runs it, so with the collection off its skins keep their
/// unlock type; a list that wants it adds it after the skin entities exist.
/// </summary>
public sealed class HidePuzzleUnlockableSkinsSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        if (contexts.config.hasKestrowConfig && contexts.config.kestrow.PuzzleFeatureEnabled) return;
        foreach (var skin in contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.SkinUnlockType, GameMatcher.SkinId)).GetEntities())
        {
            if (skin.skinUnlockType.Value != SkinUnlockType.Puzzle) continue;
            if (skin.isSkinUnlocked) skin.ReplaceSkinUnlockType(SkinUnlockType.Money);
            else skin.isDestroyed = true;
        }
    }
}
