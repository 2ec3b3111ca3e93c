/*
 * Rewrites the SDK's session parameter when the services become initialised or the active game
 * changes. Game changes before initialisation are filtered out, so the initialisation trigger
 * picks up whichever game is active by then.
 */
using Kestrow.Services.AdjustSdk;
using Varnix;

namespace Kestrow.Services.AdjustSdk;

/// <summary>Keeps the attribution session parameter "game" equal to the active game's name; without one it is removed.</summary>
public sealed class AddAdjustGameSwitchSessionCallbackParameterSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app)
{
    public const string GameParameter = "game";

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) =>
        context.CreateCollector(AppMatcher.AllServicesInitialized.Added(), AppMatcher.ActiveGame.AddedOrRemoved());

    protected override bool Filter(AppEntity entity) => contexts.app.areAllServicesInitialized;

    protected override void Execute(List<AppEntity> entities)
    {
        // Removing first leaves the parameter absent when no active game matches; the loop adds
        // only the first match.
        Adjust.removeSessionCallbackParameter(GameParameter);
        foreach (var entity in contexts.app.GetGroup(AppMatcher.AllOf(AppMatcher.ActiveGame, AppMatcher.Game)).GetEntities())
        {
            Adjust.addSessionCallbackParameter(GameParameter, entity.game.GameName);
            return;
        }
    }
}
