using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Idle.Views;

/// <summary>The object that drives the thumbnail shots. A setting of the scene that renders the build panel's thumbnails; nothing in the game reads it.</summary>
public sealed class IdleThumbnailGenerator : SceneComponent
{
}
