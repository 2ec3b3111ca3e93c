using Platform.Scene;
using Platform.World;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// The look of one tile type, taken from its template's pool by the tile view: a plate mesh whose corners the view
/// rounds from the tile's neighbours. A plain tile does nothing on the calls below; the spawn tile's look answers them.
/// </summary>
public class TileVisual : GenericView
{
    /// <summary>The transform of the plate mesh, turned to the corner pattern's orientation.</summary>
    public Transform? MeshTransform;

    /// <summary>The holder of the plate mesh.</summary>
    public MeshRenderer? MeshFilter;

    public virtual void SetTileType(TileType type)
    {
    }

    public virtual void SetDirection(CardinalDirection direction)
    {
    }

    public virtual void AddHighlight()
    {
    }

    public virtual void RemoveHighlight()
    {
    }

    public virtual void Blocked(VisualsConfig visualsConfig)
    {
    }
}
