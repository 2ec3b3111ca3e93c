using Kestrow.Features.Challenges.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.UserData.Backend;
using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>
/// The highest challenge level played to an end (failed or completed), kept in the preferences store; one less when
/// the level wrap is off, so a track grown earlier is rebuilt only past it.
/// </summary>
[FilterHas(nameof(GameMatcher.ChallengeLevel))]
[FilterLacks(nameof(GameMatcher.HardChallengeScore))]
public sealed class FurthestPlayedChallengeLevelSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public static string GetKey() => LevelService.GameName + ".ChallengeWrap.FurthestPlayerLevel";

    public void Initialize()
    {
        var stored = GamePreferences.IsInstalled ? GamePreferences.Store.GetInt(GetKey()) : 0;
        var wrap = contexts.config.hasChallengeConfig && contexts.config.challenge.LevelWrapEnabled;
        contexts.gameState.ReplaceFurthestPlayedChallengeLevel(wrap ? stored : stored - 1);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ChallengeState);

    protected override void Execute(List<GameEntity> entities)
    {
        var state = contexts.gameState;
        var current = state.FurthestPlayedChallengeLevelOrDefault(0);
        var furthest = current;
        foreach (var entity in entities)
            if (entity.challengeState.Value is ChallengeState.Failed or ChallengeState.Completed) furthest = Math.Max(furthest, entity.challengeLevel.Value);
        if (furthest == current) return;
        state.ReplaceFurthestPlayedChallengeLevel(furthest);
        if (GamePreferences.IsInstalled) GamePreferences.Store.SetInt(GetKey(), furthest);
    }
}
