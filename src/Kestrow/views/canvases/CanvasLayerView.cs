using Kestrow.Views.Core;

namespace Kestrow.Views.Canvases;

/// <summary>A plain layer of a canvas that views are placed under; it is never linked to an entity.</summary>
public sealed class CanvasLayerView : SceneView;
