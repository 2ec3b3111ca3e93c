
namespace Kestrow.Features.Skins.Catalogue.Model;

/// <summary>The environment skins the lot's views name.</summary>
public static class EnvironmentSkins
{
    public const string Default = "DefaultEnvironment";

    /// <summary>The flat default shown in place of <see cref="Default"/> when the configuration's new default environment is on.</summary>
    public const string Default2D = "Default2DEnvironment";
}
