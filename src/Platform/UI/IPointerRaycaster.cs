using System.Numerics;

namespace Platform.UI;

/// <summary>Finds what lies under a screen point; the event system asks its raycasters front to back.</summary>
public interface IPointerRaycaster
{
    /// <summary>The top-most hit of this raycaster at <paramref name="screenPoint"/> (pixels, origin bottom-left), or none.</summary>
    PointerHit? Raycast(Vector2 screenPoint);
}
