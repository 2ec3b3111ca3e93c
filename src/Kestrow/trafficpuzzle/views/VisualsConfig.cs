namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>Templates, colours, effects and sounds of the board, loaded from the asset "TP-VisualConfigDefault".</summary>
public sealed class VisualsConfig
{
}
