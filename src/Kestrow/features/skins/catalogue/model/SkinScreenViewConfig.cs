
namespace Kestrow.Features.Skins.Catalogue.Model;

/// <summary>The skin-screen cell template of one unlock type.</summary>
public sealed class SkinScreenViewConfig
{
    public SkinUnlockType Type;

    /// <summary>Key of the cell's object template.</summary>
    public string Template = "";
}
