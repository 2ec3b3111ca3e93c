using Game.Features.GameUi;
using Kestrow;
using Kestrow.App;
using Kestrow.Services.Networking;
using Ostrane.Features.AddressableAssets;
using Ostrane.Features.Shared.Extensions;

namespace Ostrane.Features.Prewarm.Runtime;

/// <summary>
/// Prewarms the configured groups at start-up: the non-critical ones in the background, then the critical ones,
/// which start-up waits for. While a critical group fails, the no-internet popup is shown (splash screen hidden)
/// and the whole critical list is tried again after the player's OK; groups already complete answer at once.
/// </summary>
public sealed class PrewarmService(PreWarmConfig config, Contexts contexts, AddressablesService addressablesService)
{
    public async Task Init()
    {
        foreach (var group in config.NonCriticalGroups ?? []) group.Execute(addressablesService).FireAndForget(null, true);
        await LoadCriticalGroups(config.CriticalGroups);
    }

    private async Task LoadCriticalGroups(List<PreWarmGroup>? criticalGroups)
    {
        if (criticalGroups is null || criticalGroups.Count == 0) return;
        var results = await Task.WhenAll(criticalGroups.Select(group => group.Execute(addressablesService)).ToList());
        if (results.All(ok => ok)) return;

        var answered = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        NoInternetPopup.Open(contexts, answered);
        await SplashScreenService.HideSplashScreenAndRunTask(contexts, SplashScreenBlockerReason.NoInternet, answered.Task);
        await LoadCriticalGroups(criticalGroups);
    }
}
