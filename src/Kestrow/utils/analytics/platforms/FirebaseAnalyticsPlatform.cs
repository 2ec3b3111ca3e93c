/*
 * Passes events on to Firebase with a version, taken from the pack's metadata or else from the
 * default given at construction.
 */
using Vexmoor.Utils.Analytics.Metadata;
using Vexmoor.Utils.Analytics.Packs;

namespace Vexmoor.Utils.Analytics.Platforms;

/// <summary>Events with typed parameters, stamped by the facade with their version and running index.</summary>
public sealed class FirebaseAnalyticsPlatform(int defaultVersion) : IFirebaseAnalyticsPlatform
{
    private readonly int _defaultVersion = defaultVersion;

    public void Send(string eventName, IReadOnlyAnalyticsPack analyticsPack)
    {
        // Only FirebaseVersion metadata is asked for; a pack that carries just an EventVersion
        // goes out with the default version.
        var version = analyticsPack.TryGetMetadata<FirebaseVersion>(out var metadata) ? metadata.Version : _defaultVersion;
        SendParametersFirebaseUseCase.Instance.Execute(version, eventName, analyticsPack.Parameters);
    }

    public void SetUserProperties(IReadOnlyAnalyticsPack analyticsPack) => SetUserPropertiesFirebaseUseCase.Instance.Execute(analyticsPack.Parameters);
}
