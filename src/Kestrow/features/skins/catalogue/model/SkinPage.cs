
namespace Kestrow.Features.Skins.Catalogue.Model;

/// <summary>One page of the skin screen: its title key, the skin type it shows and the unlock types it lists.</summary>
public sealed class SkinPage
{
    public string LocalizedName = "";
    public string Type = "";
    public string PageIcon = "";
    public SkinsOnPage Skins = new();
}
