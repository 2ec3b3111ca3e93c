
namespace Vexmoor.Utils.UiFrame.Layers;

/// <summary>Drawing layers of the UI frame; later layers are drawn above earlier ones.</summary>
public enum UiFrameLayer
{
    Default = 0,
    PriorityPopups = 1,
    LoadingScreen = 2,
}
