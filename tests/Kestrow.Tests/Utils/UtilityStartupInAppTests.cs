/*
 * Runs the library's start-up and its no-internet cheat inside a booted game. The start-up test
 * posts the bootstrap to the host's synchronization context, pumps frames until the start hook has
 * fired, and then reads the results from the service locator. The recorder at the end is that
 * hook.
 */
using Kestrow.Services.Networking;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Vexmoor.Utils.Analytics.Services;
using Vexmoor.Utils.Cheats;
using Vexmoor.Utils.Di.Locator;
using Vexmoor.Utils.Features.GameStartup.Bootstrap;
using Vexmoor.Utils.Features.GameStartup.Installers;
using Vexmoor.Utils.Features.GameStartup.References;
using Vexmoor.Utils.Features.GameStartup.UseCases;
using Vexmoor.Utils.UiFrame.Services;

namespace Kestrow.Tests.Utils;

/// <summary>The library's start-up and cheats inside a booted game, through its real view systems.</summary>
public sealed class UtilityStartupInAppTests
{
    [Fact]
    public void The_game_start_up_brings_up_its_ui_root_through_the_view_systems_and_starts_the_game()
    {
        using var app = AppHarness.Boot();
        var started = new StartRecorder();
        var hooks = new VexmoorUtilsGameStartupExternalInstaller(
            b => b.FromInstance(NopBeforeServicesLoadExternalUseCase.Instance),
            b => b.FromInstance(NopAfterServicesLoadExternalUseCase.Instance),
            b => b.FromInstance(started),
            []);
        // Posting makes the start-up begin on the game's own loop, so it progresses only while the
        // frames below are run.
        app.Host.SynchronizationContext.Post(_ => VexmoorUtilsGameStartupBootstrap.New().WithExternalStartupInstaller(hooks).Execute(), null);

        app.RunUntil(() => started.Started, 600, "the library's start hook");
        var references = ServiceLocator.Get<VexmoorUtilsGameStartupReferences>();
        Assert.Same(references.UiFrameService, ServiceLocator.Get<IUiFrameService>());
        Assert.True(ServiceLocator.Has<IAnalyticsService>());
        // The root cannot sit beyond the last child of its parent, so the expected index is capped
        // at ChildCount - 1.
        Assert.Equal(Math.Min(VexmoorUtilsGameStartupBootstrap.UiRootSiblingIndex, references.Transform.Parent!.ChildCount - 1), references.Transform.SiblingIndex);
    }

    [Fact]
    public void The_no_internet_cheat_shows_the_popup_and_asks_for_a_new_screen_at_every_call()
    {
        using var app = AppHarness.Boot();
        var cheats = new InternetCheatsContainer(new ShowNoInternetPopupCheatUseCase());
        var first = new ShowNoInternetPopupCheatUseCase().Execute();
        // A second call has to give a new object even though the first result was never used.
        var second = new ShowNoInternetPopupCheatUseCase().Execute();
        Assert.NotSame(first, second);
        cheats.ShowNoInternetPopup();
        app.RunSeconds(2);
        Assert.NotNull(app.Get<NoInternetPopupView>());
        Assert.Equal("99. Internet", InternetCheatsContainer.Category);
    }

    /// <summary>
    /// Bound as the start hook. Its flag is what the frame loop polls, and nothing sets it back.
    /// </summary>
    private sealed class StartRecorder : IStartGameExternalUseCase
    {
        public bool Started { get; private set; }

        public void Execute() => Started = true;
    }
}
