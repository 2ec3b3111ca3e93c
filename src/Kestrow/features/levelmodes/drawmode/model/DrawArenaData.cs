using System.Numerics;
using Kestrow.Features.LevelModes.DrawMode.Views;
using Platform.UI;

namespace Kestrow.Features.LevelModes.DrawMode.Model;

/// <summary>
/// A draw arena: its pairs with their colours, its obstacles and its coins, on a ground of 13.6 by 21.6 units
/// centred on the origin. Shipped as JSON under <c>assets/levels/draw</c>, one file per arena.
/// </summary>
public sealed class DrawArenaData
{
    /// <summary>Half the ground's width and depth; drawn points are held inside.</summary>
    public static readonly Vector2 GroundHalfSize = new(6.8f, 10.8f);

    public string[] Colors { get; set; } = [];

    public DrawArenaPair[] Pairs { get; set; } = [];

    public DrawArenaBox[] Obstacles { get; set; } = [];

    public DrawArenaPose[] Coins { get; set; } = [];

    /// <summary>Colour of pair <paramref name="index"/>; white past the list or for a colour that does not parse.</summary>
    public Color ColorOf(int index)
    {
        if (index >= Colors.Length) return Color.White;
        try
        {
            return Color.FromHex(Colors[index]);
        }
        catch (FormatException)
        {
            return Color.White;
        }
    }

    /// <summary>
    /// What makes the arena unplayable: no pair, a car or spot off the ground, a car that starts touching another
    /// car or an obstacle, or a spot under an obstacle. Empty for a sound arena.
    /// </summary>
    public IReadOnlyList<string> Problems()
    {
        var problems = new List<string>();
        if (Pairs.Length == 0) problems.Add("no car");
        for (var i = 0; i < Pairs.Length; i++)
        {
            var pair = Pairs[i];
            if (!OnGround(pair.Car.Position) || !OnGround(pair.Spot.Position)) problems.Add($"pair {i} lies off the ground");
            var car = CarParkingSpotView.CarBox(pair.Car.Position, pair.Car.Radians);
            for (var j = i + 1; j < Pairs.Length; j++)
                if (car.Overlaps(CarParkingSpotView.CarBox(Pairs[j].Car.Position, Pairs[j].Car.Radians))) problems.Add($"cars {i} and {j} start touching");
            foreach (var obstacle in Obstacles)
            {
                if (car.Overlaps(obstacle.Box)) problems.Add($"car {i} starts on an obstacle");
                if (CarParkingSpotView.CarBox(pair.Spot.Position, pair.Spot.Radians).Overlaps(obstacle.Box)) problems.Add($"spot {i} lies under an obstacle");
            }
        }
        return problems;
    }

    private static bool OnGround(Vector2 point) => MathF.Abs(point.X) <= GroundHalfSize.X && MathF.Abs(point.Y) <= GroundHalfSize.Y;
}
