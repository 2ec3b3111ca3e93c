using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Idle.Views;

/// <summary>An island placed for a thumbnail shot. A setting of the scene that renders the build panel's thumbnails; nothing in the game reads it.</summary>
public sealed class IdleThumbnailIsland : SceneComponent
{
}
