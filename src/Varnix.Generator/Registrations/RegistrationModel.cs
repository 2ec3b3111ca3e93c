using Varnix.Generator.Model;

namespace Varnix.Generator.Registrations;

/// <summary>
/// A method marked [RegisteredIn] as read: the registry class it joins (namespace and name), that class's shape
/// problem (none when it is a top-level static partial class), the parameter's type, the call's full name and its order.
/// </summary>
internal sealed record RegistrationModel(
    string RegistryNamespace,
    string RegistryName,
    string? RegistryProblem,
    string ParameterType,
    string Call,
    LocationInfo? Location,
    int Order = 0);
