/*
 * Boots the app with different outcomes of the Firebase dependency check and reads the effects
 * from the captured log, the shared analytics records and the app's flags. A passing check runs
 * the whole chain, an unavailable status skips the Firebase work but lets start-up finish, and an
 * exception ends start-up. The outcome is set through the harness's Arrange hook, and the log
 * capture is opened before the app is created so that the first lines aren't lost.
 */
using Kestrow.App.Bootstrap.Loading;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;

namespace Kestrow.Tests.App;

/// <summary>The Firebase steps of the start-up's service chain over the local stand-ins.</summary>
public sealed class FirebaseStartupTests
{
    [Fact]
    public async Task The_service_chain_runs_its_steps_in_order_and_reports_the_installation_id()
    {
        using var log = new LogCapture("*", withLoggerName: true);
        using var harness = AppHarness.Boot();
        harness.RunFrames(2);
        var lines = log.Lines;

        string[] order =
        [
            "Info|InitializeFirebaseLoader|Initialize Firebase",
            "Info|FirebaseRemoteConfigLoader|Initializing Firebase Remote Config...",
            "Info|FirebaseRemoteConfigLoader|Firebase Remote Config initialized - Were Remote Configs fetched?: True)",
            "Info|InitializeFirebaseModulesLoder|Initialize Firebase Modules",
            "Info|InitializeFirebaseModulesLoder|Firebase Modules initialized",
        ];
        // IndexOf gives the first position of each line, or -1 when it is absent. Absence is ruled
        // out first, because a leading -1 would still pass as ascending; comparing the positions
        // with their sorted copy then proves the order.
        var at = order.Select(line => lines.ToList().IndexOf(line)).ToList();
        Assert.DoesNotContain(-1, at);
        Assert.Equal(at.Order(), at);
        // Single also fails on a second report of the id, not just on a missing one.
        var fid = Assert.Single(AnalyticsLog.Shared.Records, r => r.Name == "fid");
        Assert.Equal(await FirebaseInstallations.DefaultInstance.GetIdAsync(), fid.Get("id"));
        Assert.True(Crashlytics.IsCrashlyticsCollectionEnabled);
        Assert.Contains(AnalyticsLog.Shared.Records, r => r.Name == "set_user_property" && (string?)r.Get("name") == "noads" && (string?)r.Get("value") == "false");
    }

    [Fact]
    public void Failed_dependency_checks_are_logged_and_start_up_goes_on_without_Firebase()
    {
        using var log = new LogCapture("*", withLoggerName: true);

        // The check completes normally with a bad status, so each loader has to look at the
        // result; no exception stops the chain for it.
        using var harness = BootWithDependencyCheck(() => Task.FromResult(DependencyStatus.UnavailableMissing));
        harness.RunFrames(2);

        // The flag means the chain ran to its end, not that each service works: it is set here
        // although Firebase is unavailable.
        Assert.True(harness.Contexts.app.areAllServicesInitialized);
        Assert.Equal(2, log.Lines.Count(line => line == "Error|InitializeFirebaseLoader|Could not resolve all Firebase dependencies: UnavailableMissing"));
        Assert.Contains("Error|FirebaseRemoteConfigLoader|Could not initialize Firebase Remote Config due to failed Firebase initialization", log.Lines);
        Assert.Contains("Error|InitializeFirebaseInstallationsLoader|Could not initialize Firebase Installations due to failed Firebase initialization", log.Lines);
        Assert.DoesNotContain(AnalyticsLog.Shared.Records, r => r.Name == "fid");
        Assert.False(Crashlytics.IsCrashlyticsCollectionEnabled);
    }

    [Fact]
    public void A_dependency_check_that_throws_ends_start_up_with_that_error()
    {
        using var log = new LogCapture("*", withLoggerName: true);
        // The delegate throws before it returns a task. Create is used with an explicit wait
        // because this start never gets as far as a ready app, and the condition to wait for is
        // the logged error.
        using var harness = AppHarness.Create(new AppHarnessOptions { Arrange = () => FirebaseApp.DependencyCheck = () => throw new InvalidOperationException("no services on this machine") });
        harness.RunUntil(() => log.Lines.Any(line => line.Contains("Unhandled exception in the bootstrap's start")), maxFrames: 600, what: "the start-up's error");

        Assert.Contains(log.Lines, line => line.Contains("no services on this machine"));
        Assert.False(harness.Contexts.app.areAllServicesInitialized);
        // The chain stopped at its first step: the remote configuration was never set up.
        Assert.DoesNotContain(log.Lines, line => line.Contains("|FirebaseRemoteConfigLoader|"));
    }

    /// <summary>
    /// Sets the check through Arrange so that it is in place before the boot reaches the first
    /// Firebase step.
    /// </summary>
    private static AppHarness BootWithDependencyCheck(Func<Task<DependencyStatus>> check) =>
        AppHarness.Boot(new AppHarnessOptions { Arrange = () => FirebaseApp.DependencyCheck = check });
}
