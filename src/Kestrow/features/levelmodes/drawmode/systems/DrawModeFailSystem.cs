using Kestrow.Features.LevelModes.DrawMode.Model;
using Kestrow.Features.LevelModes.DrawMode.Views;
using Kestrow.Services.Analytics;

namespace Kestrow.Features.LevelModes.DrawMode.Systems;

/// <summary>A car touched something: the fail event, and a second and a half later the fail popup.</summary>
public sealed class DrawModeFailSystem(Contexts contexts) : DrawModeEndSystem(contexts, GameMatcher.DrawModeFail, PopupDelay, DrawModeTemplates.FailPopup)
{
    public const float PopupDelay = 1.5f;

    protected override bool Ended(GameContext game) => true;

    protected override void Track(int level) => DrawModeTrackingExtension.TrackDrawLevelFail(Tracking.Instance, level);
}
