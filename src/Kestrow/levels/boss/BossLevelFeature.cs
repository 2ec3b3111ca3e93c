using Kestrow.Levels.Boss.Systems;
using Varnix;

namespace Kestrow.Levels.Boss;

/// <summary>
/// Boss levels: the boss HUD, the two stored values, the start, the move counter, the timer, failure by moves or
/// time, the move-in-progress guard, the default HUD's blocker and the clean-up when another level type starts.
/// </summary>
public sealed class BossLevelFeature : Feature
{
    public BossLevelFeature(Contexts contexts)
    {
        Add(new InitializeBossFeatureSystem(contexts));
        Add(new BossLevelIntroducedUserDataSystem(contexts));
        Add(new LastBossOfferLevelUserDataSystem(contexts));
        Add(new StartBossLevelSystem(contexts));
        Add(new BossEndBlockerSystem(contexts));
        Add(new BossUseMoveSystem(contexts));
        Add(new BossLevelTimeSystem(contexts));
        Add(new BossLevelFailByMovesSystem(contexts));
        Add(new GameUiBossBlockerSystem(contexts));
        Add(new BossLevelCleanupSystem(contexts));
    }
}
