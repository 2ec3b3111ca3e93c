using Varnix.Generator.Model;

namespace Varnix.Generator.Configs;

/// <summary>One configuration interface and the partial class generated for it.</summary>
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
    string InterfaceReference = "");
