namespace Platform.Rendering;

/// <summary>A shader that names the properties it reads, so a material answers <see cref="World.Material.HasProperty(string)"/> for them before they are set.</summary>
public interface IShaderProperties
{
    bool Declares(string property);
}
