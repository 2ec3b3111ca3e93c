
namespace Kestrow.Features.LevelModes.DrawMode.Model;

/// <summary>One car and its parking spot.</summary>
public sealed class DrawArenaPair
{
    public DrawArenaPose Car { get; set; } = new();

    public DrawArenaPose Spot { get; set; } = new();

    /// <summary>
    /// The points the drawing tutorial's hand passes between the car and its spot. An arena whose straight lines would
    /// run into a wall or cross another car's gives the way round here, so the paths the tutorial shows park every car;
    /// none means the straight line.
    /// </summary>
    public DrawArenaPose[] Tutorial { get; set; } = [];
}
