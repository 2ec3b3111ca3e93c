using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Skins.Catalogue;
using Kestrow.Features.Skins.Catalogue.Model;
using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>
/// Unlocks the locked challenge skins whose unlock order the number of completed challenges (both difficulties)
/// has reached; several at once, none twice.
/// </summary>
public abstract class ChallengeSkinUnlockSystemBase(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected readonly Contexts contexts = contexts;
    private readonly IGroup<GameEntity> _challenges = contexts.game.GetGroup(GameMatcher.ChallengeLevel);

    protected override void Execute(List<GameEntity> entities)
    {
        var completed = _challenges.GetEntities().Count(e => e.hasChallengeState && e.challengeState.Value == ChallengeState.Completed);
        foreach (var skin in contexts.game.GetGroup(GameMatcher.SkinId).GetEntities())
        {
            if (skin.isSkinUnlocked || !skin.hasSkinUnlockType || skin.skinUnlockType.Value != SkinUnlockType.Challenge) continue;
            // The catalogue's order is the threshold; a remote order only sorts the skins.
            if (SkinService.UnlockValue(skin) <= completed) skin.isSkinUnlocked = true;
        }
    }
}
