using Kestrow.Features.Daily.DailyRace.Model;
using Kestrow.Views;
using Kestrow.Views.Templates;
using Varnix;

namespace Kestrow.Features.Daily.DailyRace.Systems;

/// <summary>Shows the in-game race bar while a race runs or awaits its end popup, or when races are on.</summary>
public sealed class InitializeDailyRaceBarSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        var status = global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.Status(contexts);
        if (status is DailyRaceStatus.Activated or DailyRaceStatus.RewardReady || contexts.config.kestrow.EnableDailyRace)
        {
            if (ViewTemplates.IsShipped(global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.InGameBar)) contexts.game.CreateGameCanvasView(global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.InGameBar, false);
        }
    }
}
