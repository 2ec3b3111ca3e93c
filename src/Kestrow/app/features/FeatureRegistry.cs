using Kestrow.Services.Support;
using Kestrow.UserData.Backend;

namespace Kestrow.App.Features;

/// <summary>
/// The plug-in features and hosted games of this program, in the order they load: the device-local backend first
/// (its loading brings the user data), then customer support, then the one game. Discovery takes this registry in
/// place of scanning types, so the order is declared rather than left to the order of source files.
/// </summary>
public static class FeatureRegistry
{
    public static readonly IReadOnlyList<Type> Types =
    [
        typeof(LocalBackendFeature),
        typeof(Support),
        typeof(Kestrow),
    ];
}
