
namespace Kestrow.Features.Skins.Catalogue.Model;

/// <summary>How a selection was made: restored at load, chosen by the game, or chosen by the player.</summary>
public static class SkinSelectionMethod
{
    public const string Startup = "Startup";
    public const string Automatic = "auto";
    public const string Manual = "Manual";
}
