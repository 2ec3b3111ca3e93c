using Kestrow.Services.Shared;

namespace Kestrow.Services.DynamicLinks;

/// <summary>Runs a new <typeparamref name="T"/> on every received link; inserted into <see cref="DynamicLinkSystems"/> after <see cref="TrackDynamicLinkSystem"/>.</summary>
public sealed class DynamicLinkProcessorSystem<T>(Contexts contexts) : KeyedDataProcessorSystem<T>(contexts, AppMatcher.DynamicLink)
    where T : AbstractDynamicLinkProcessor, new();
