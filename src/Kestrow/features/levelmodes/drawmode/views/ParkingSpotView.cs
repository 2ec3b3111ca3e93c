using Platform.UI;

namespace Kestrow.Features.LevelModes.DrawMode.Views;

/// <summary>A pair's parking spot: its inner field in the pair colour, its rim white until the car stops on it.</summary>
public sealed class ParkingSpotView
{
    private Color _color = Color.White;

    public Color Inner { get; private set; } = Color.White;

    public Color Outer { get; private set; } = Color.White;

    public void SetColor(Color color)
    {
        _color = color;
        Inner = color;
    }

    public void SwitchColor(Color color) => Outer = color;

    /// <summary>The rim in the pair colour: the car stands on the spot.</summary>
    public void CompleteColor() => SwitchColor(_color);

    public void IncompleteColor() => SwitchColor(Color.White);
}
