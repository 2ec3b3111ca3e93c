using Kestrow.Levels.Lifecycle.Systems;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;
using Kestrow.Views;
using Kestrow.Views.Templates;
using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>
/// Starts the requested challenge level (the last request of the frame; a negative level starts level 0): its play
/// record, the clean-up of the running level, one more start in the record, the challenge HUD once, then the level.
/// It neither checks the challenge's state nor spends lives or coins: the requester did.
/// </summary>
public class StartChallengeSystem(Contexts contexts) : ModeLevelStartSystem<IChallengeLevelProvider>(contexts, GameMatcher.StartChallenge)
{
    public const string ChallengeGameUi = "Kestrow ChallengeGameUi";
    public const string NewChallengeGameUi = "Kestrow NewChallengeGameUi";

    private bool _instantiated;

    protected override int Requested(GameEntity request) => request.startChallenge.Value;

    /// <summary>Uses up the frame's requests and starts the level <see cref="GetChallengeLevel"/> picks.</summary>
    protected sealed override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities) entity.isDestroyed = true;
        Start(GetChallengeLevel(entities));
    }

    /// <summary>The level of the frame's last request, level 0 for a negative one.</summary>
    protected virtual int GetChallengeLevel(List<GameEntity> entities) => Math.Max(Requested(entities[^1]), 0);

    protected override void Start(int level)
    {
        var game = contexts.game;
        LevelService.InitializeChallengeMetaData(level);
        LevelService.CleanUp();
        var meta = game.currentLevelMetaData;
        meta.Data.Retries++;
        game.ReplaceCurrentLevelMetaData(meta.Level, meta.Type, meta.Data);
        if (!_instantiated)
        {
            _instantiated = true;
            var ui = contexts.config.hasKestrowConfig && contexts.config.kestrow.NewUiEnabled ? NewChallengeGameUi : ChallengeGameUi;
            if (ViewTemplates.IsShipped(ui)) game.CreateGameCanvasView(ui, true);
        }
        level = GetChallengeLevelAfterMetaDataReplaced(level);
        game.ReplaceLevelType("Challenge");
        game.ReplaceCurrentLevel(level);
        var provider = Provider;
        provider.CreateChallenge(level);
        provider.OnLevelStart(level);
        TrackLevelStart(level);
    }

    protected virtual int GetChallengeLevelAfterMetaDataReplaced(int level) => level;

    /// <summary>The plain level start: the challenge level as both numbers, no parameters of the game's own.</summary>
    protected virtual void TrackLevelStart(int level)
    {
        if (Tracking.Instance is { } tracking) global::Kestrow.Levels.Analytics.Model.LevelTrackingExtension.TrackLevelStart(tracking, level, level, false, "Challenge");
    }
}
