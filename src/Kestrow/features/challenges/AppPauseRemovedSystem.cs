/*
 * Runs when the app's paused flag is removed and hands the current lives, with the timer seconds
 * that AppPauseSystem stored, to LifeService for crediting.
 */
using Kestrow.UserData.Backend;
using Varnix;

namespace Kestrow.Features.Challenges;

/// <summary>Coming back from the background credits the time away.</summary>
public sealed class AppPauseRemovedSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app)
{
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.AppPaused.Removed());

    /// <summary>
    /// Both keys must equal the ones AppPauseSystem writes under, or the stored values are not
    /// found.
    /// </summary>
    public const string LastPlayKey = "Game.Life.LastPlayDate";
    public const string LastKnownSecondsKey = "Game.Life.LastKnownSeconds";

    /// <summary>
    /// Skips the same pause-screen and ad cases that AppPauseSystem's filter skips when storing.
    /// </summary>
    protected override bool Filter(AppEntity entity) => !contexts.app.isAppPaused && !contexts.gameState.isPause && !contexts.app.isShowingAd;

    protected override void Execute(List<AppEntity> entities)
    {
        if (BackendService.Instance.GetUserData() is not { } userData || !contexts.game.hasLife) return;
        LifeService.CreditAbsence(contexts, userData, contexts.game.life.Value, userData.GetFloat(LastKnownSecondsKey));
    }
}
