using Kestrow.App;
using Kestrow.UserData.Backend;
using Varnix;

namespace Kestrow.Features.Challenges;

/// <summary>
/// Going to the background (not from the pause screen or an ad) keeps the moment and the timer; so does quitting,
/// which on the desktop comes without a pause: without it the next launch found no moment and started a full
/// recharge over the one under way.
/// </summary>
public sealed class AppPauseSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app), ITearDownSystem
{
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.AppPaused.Added());

    public const string LastPlayKey = "Game.Life.LastPlayDate";
    public const string LastKnownSecondsKey = "Game.Life.LastKnownSeconds";

    protected override bool Filter(AppEntity entity) => contexts.app.isAppPaused && !contexts.gameState.isPause && !contexts.app.isShowingAd;

    protected override void Execute(List<AppEntity> entities) => KeepMoment();

    /// <summary>At quit, the moment is kept only while a recharge runs (at the maximum there is nothing to credit).</summary>
    public void TearDown()
    {
        if (contexts.game.hasLifeTimer && contexts.game.hasLife && contexts.game.life.Value < LifeService.MaxLives(contexts)) KeepMoment();
    }

    private void KeepMoment()
    {
        if (BackendService.Instance.GetUserData() is not { } userData) return;
        userData.SetString(LastPlayKey, LifeService.FormatDate(TimeService.Instance.UtcNow));
        userData.SetFloat(LastKnownSecondsKey, contexts.game.LifeTimerOrDefault(0f));
    }
}
