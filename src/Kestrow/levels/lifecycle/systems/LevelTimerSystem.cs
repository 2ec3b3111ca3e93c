using Kestrow.App;
using Kestrow.Views.Modal;
using Varnix;

namespace Kestrow.Levels.Lifecycle.Systems;

/// <summary>
/// Adds the frame time to the play record's duration while a level is being played (not won, lost, paused, under
/// a modal or loading); the tear-down stores the last duration.
/// </summary>
public sealed class LevelTimerSystem(Contexts contexts) : IExecuteSystem, ITearDownSystem
{
    public void Execute()
    {
        var game = contexts.game;
        if (!game.hasCurrentLevelMetaData || !game.hasCurrentLevel || game.isLevelComplete || game.isLevelFailed) return;
        if (contexts.gameState.isPause || ModalService.Instance?.HasAnyModalUi() == true || contexts.app.isAsyncLoading) return;
        game.currentLevelMetaData.Data.Duration += TimeService.Instance.DeltaTime;
    }

    public void TearDown()
    {
        if (contexts.game.hasCurrentLevelMetaData && contexts.game.currentLevelMetaData is var meta)
            contexts.game.ReplaceCurrentLevelMetaData(meta.Level, meta.Type, meta.Data);
    }
}
