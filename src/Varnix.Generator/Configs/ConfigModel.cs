using Varnix.Generator.Model;

namespace Varnix.Generator.Configs
{
    /// <summary>How <c>Update()</c> turns one remote value into its field.</summary>
    internal enum RemoteReadKind
    {
        None,
        Bool,
        Int,
        Long,
        Float,
        Double,
        String,
        Json,
    }

    /// <summary>
    /// One property of a configuration interface (its own or inherited) and what the implementing class does
    /// with it. <see cref="WriteField"/> and <see cref="WriteGetter"/> are false where the hand-written part of
    /// the class declares the field or the property itself. The range bounds are C# literals of the field's type (of
    /// each number for a text listing numbers); <see cref="Check"/> is the static method that judges a text.
    /// </summary>
    internal sealed record ConfigPropertyModel(
        string Name,
        string FieldName,
        string TypeReference,
        bool HasSetter,
        bool WriteField,
        bool WriteGetter,
        RemoteReadKind Read,
        string? RangeMin,
        string? RangeMax,
        string? IndexListField,
        string? Check);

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

    /// <summary>The reading of one interface: its model, or none where a diagnostic stops it, and its diagnostics.</summary>
    internal sealed record ConfigReadResult(ConfigModel? Model, EquatableArray<DiagnosticInfo> Diagnostics);
}
