using Varnix.Generator.Model;

namespace Varnix.Generator.Configs;

/// <summary>One configuration interface and the partial class generated for it; <see cref="JsonReader"/> holds the lines of its JSON reader, none where it has none.</summary>
internal sealed record ConfigModel(
    string InterfaceName,
    string ClassName,
    string BaseClass,
    string Prefix,
    bool IsRemote,
    bool WriteUpdate,
    EquatableArray<ConfigPropertyModel> Properties,
    string Namespace = "",
    string RemoteInterface = "global::IRemoteConfig",
    string RemoteReader = "global::RemoteConfigReader",
    string InterfaceReference = "",
    EquatableArray<string> JsonReader = default);
