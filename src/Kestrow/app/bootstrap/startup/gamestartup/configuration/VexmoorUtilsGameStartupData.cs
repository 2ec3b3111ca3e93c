/*
 * Carries the settings of one start-up run from the bootstrap to the application context and into
 * the container, where the UI frame binding reads its frame; the arrays are kept as given, not
 * copied.
 */
using Vexmoor.Utils.Di.Installers;
using Vexmoor.Utils.UiFrame.Services;

namespace Vexmoor.Utils.Features.GameStartup.Configuration;

/// <summary>What one run of the game start-up was configured with.</summary>
public sealed class VexmoorUtilsGameStartupData(
    IUiFrameService uiFrameService, string[] externalSceneNamesToLoad, IInstaller[] externalInstallers, bool analyticsEnabledOnDebugBuilds)
{
    public IUiFrameService UiFrameService { get; } = uiFrameService;
    public string[] ExternalSceneNamesToLoad { get; } = externalSceneNamesToLoad;
    public IInstaller[] ExternalInstallers { get; } = externalInstallers;
    public bool AnalyticsEnabledOnDebugBuilds { get; } = analyticsEnabledOnDebugBuilds;
}
