
namespace Vexmoor.Utils.Ui.Components;

/// <summary>The unit a physically sized canvas preset measures in.</summary>
public enum CanvasPhysicalUnit
{
    Centimeters = 0,
    Millimeters = 1,
    Inches = 2,
    Points = 3,
    Picas = 4,
}
