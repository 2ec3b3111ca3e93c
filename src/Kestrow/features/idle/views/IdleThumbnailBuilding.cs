using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Idle.Views;

/// <summary>A building placed for a thumbnail shot: its area and the look it is drawn with. A setting of the scene that renders the build panel's thumbnails; nothing in the game reads it.</summary>
public sealed class IdleThumbnailBuilding : SceneComponent
{
    public int AreaIndex;
    public IdleBuildingAssetView? Renderer;
}
