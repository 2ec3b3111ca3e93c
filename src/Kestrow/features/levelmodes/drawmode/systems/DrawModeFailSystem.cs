using Kestrow.Features.LevelModes.DrawMode.Model;
using Kestrow.Features.LevelModes.DrawMode.Views;
using Kestrow.Services.Analytics;
using Varnix;

namespace Kestrow.Features.LevelModes.DrawMode.Systems;

/// <summary>A car touched something: the fail event, and a second and a half later the fail popup.</summary>
public sealed class DrawModeFailSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    public const float PopupDelay = 1.5f;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.DrawModeFail.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!game.hasDrawModeCurrentLevel) return;
        DrawModeTrackingExtension.TrackDrawLevelFail(Tracking.Instance, game.drawModeCurrentLevel.Value);
        DrawModePopups.OpenLater(contexts, PopupDelay, DrawModeTemplates.FailPopup);
    }
}
