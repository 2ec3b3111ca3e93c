using Kestrow.Features.LevelModes.DrawMode.Model;
using Kestrow.Features.LevelModes.DrawMode.Views;
using Kestrow.Services.Analytics;

namespace Kestrow.Features.LevelModes.DrawMode.Systems;

/// <summary>When every car stands on its spot: the complete event, and a second later the completion popup.</summary>
public sealed class DrawModeFinishSystem(Contexts contexts) : DrawModeEndSystem(contexts, GameMatcher.DrawModeFinish, PopupDelay, DrawModeTemplates.CompletePopup)
{
    public const float PopupDelay = 1;

    protected override bool Ended(GameContext game) =>
        !game.isDrawModeFail && game.GetGroup(GameMatcher.DrawModeFinish).count >= game.GetGroup(GameMatcher.DrawModeCar).count;

    protected override void Track(int level) => DrawModeTrackingExtension.TrackDrawLevelComplete(Tracking.Instance, level);
}
