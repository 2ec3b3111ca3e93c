
namespace Vexmoor.Utils.Ui.Components;

/// <summary>How a canvas preset sizes its canvas: the engine's canvas always follows the screen size.</summary>
public enum CanvasScalerScaleMode
{
    ConstantPixelSize = 0,
    ScaleWithScreenSize = 1,
    ConstantPhysicalSize = 2,
}
