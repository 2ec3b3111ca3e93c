using Kestrow.Features.LevelModes.DrawMode.Model;
using Kestrow.Features.LevelModes.DrawMode.Views;
using Kestrow.Services.Analytics;
using Varnix;

namespace Kestrow.Features.LevelModes.DrawMode.Systems;

/// <summary>When every car stands on its spot: the complete event, and a second later the completion popup.</summary>
public sealed class DrawModeFinishSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    public const float PopupDelay = 1;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.DrawModeFinish.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (game.isDrawModeFail || !game.hasDrawModeCurrentLevel) return;
        if (game.GetGroup(GameMatcher.DrawModeFinish).count < game.GetGroup(GameMatcher.DrawModeCar).count) return;
        DrawModeTrackingExtension.TrackDrawLevelComplete(Tracking.Instance, game.drawModeCurrentLevel.Value);
        DrawModePopups.OpenLater(contexts, PopupDelay, DrawModeTemplates.CompletePopup);
    }
}
