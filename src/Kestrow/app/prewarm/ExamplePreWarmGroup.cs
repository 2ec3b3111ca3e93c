using Kestrow;

namespace Ostrane.Features.Prewarm.Runtime;

/// <summary>A group limited to one platform: it applies only on Android.</summary>
public sealed class ExamplePreWarmGroup : PreWarmGroup
{
    public override bool Predicate => Contexts.sharedInstance.app is { hasCurrentPlatformData: true } app && app.currentPlatformData.Value.isAndroid;
}
