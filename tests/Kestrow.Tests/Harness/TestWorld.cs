using System.Reflection;
using Kestrow.App;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Ui;
using Platform.Assets;
using Platform.Core;
using Platform.Preferences;
using Xunit.Sdk;

[assembly: Kestrow.Tests.Harness.IsolatedStatics]

namespace Kestrow.Tests.Harness;

/// <summary>
/// The process-wide services of one test, in a <see cref="ProcessScope"/> of its own: whatever the test installs
/// through the builder (or sets on the game's statics while the world is alive) is seen by its own code only, and
/// disposing the world drops it all, so nothing needs restoring by hand and tests run beside each other. Make it the
/// first field of a test class that installs services in its constructor, or a <c>using</c> in the test:
/// <code>private readonly TestWorld _world = TestWorld.Isolate().WithPreferences(new InMemoryPreferences());</code>
/// </summary>
public sealed class TestWorld : IDisposable
{
    private readonly ProcessScope _scope;

    private TestWorld(ProcessScope scope) => _scope = scope;

    /// <summary>A world with every static at its default.</summary>
    public static TestWorld Isolate() => new(ProcessState.Isolate());

    /// <summary>The game's clock reads <paramref name="clock"/>.</summary>
    public TestWorld WithClock(ITimeProvider clock)
    {
        TimeService.UseProvider(clock);
        return this;
    }

    /// <summary>The game's preferences store is <paramref name="store"/>.</summary>
    public TestWorld WithPreferences(IPreferences store)
    {
        GamePreferences.Use(store);
        return this;
    }

    /// <summary>The shared root is <paramref name="contexts"/>.</summary>
    public TestWorld WithContexts(global::Kestrow.Contexts contexts)
    {
        global::Kestrow.Contexts.sharedInstance = contexts;
        return this;
    }

    /// <summary>The UI and the game's ad calls reach <paramref name="ads"/>.</summary>
    public TestWorld WithAds(IAdService ads)
    {
        UiAds.Service = () => ads;
        return this;
    }

    /// <summary>Assets load from <paramref name="store"/>, with fresh caches.</summary>
    public TestWorld WithAssets(AssetStore store)
    {
        Assets.Store = store;
        Assets.StaticReload();
        return this;
    }

    /// <summary>The tracking facade is <paramref name="tracking"/>.</summary>
    public TestWorld WithTracking(Tracking tracking)
    {
        Tracking.Instance = tracking;
        return this;
    }

    /// <summary>Comes back to this world on code that runs on another flow, until the handle is disposed.</summary>
    public IDisposable Enter() => _scope.Enter();

    public void Dispose() => _scope.Dispose();
}

/// <summary>
/// Gives every test that is not yet in a scope (a <see cref="TestWorld"/> field or an app of its own) a
/// <see cref="TestWorld"/> of its own from the moment its method starts, so that statics set in a test method never
/// reach a test that runs beside it.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly | AttributeTargets.Class | AttributeTargets.Method)]
public sealed class IsolatedStaticsAttribute : BeforeAfterTestAttribute
{
    private static readonly AsyncLocal<TestWorld?> Started = new();

    public override void Before(MethodInfo methodUnderTest)
    {
        if (ProcessState.Scope is null) Started.Value = TestWorld.Isolate();
    }

    public override void After(MethodInfo methodUnderTest)
    {
        Started.Value?.Dispose();
        Started.Value = null;
    }
}
