
namespace Kestrow.Features.Skins.Catalogue.Model;

/// <summary>The skin type strings, used everywhere a skin type is passed.</summary>
public static class SkinType
{
    public const string Car = "Car";
    public const string Environment = "Environment";
    public const string MovingObstacle = "MovingObstacle";
    public const string Trail = "Trail";
    public const string Exit = "Exit";
}
