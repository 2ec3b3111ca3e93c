using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// Clips what is drawn below its object to the object's rectangle: graphics wholly outside are not drawn and the
/// pointer hits nothing outside it. Backends that honour <see cref="UiShape.PushClip"/> cut partly visible ones
/// at the edge too.
/// </summary>
public sealed class RectMask : SceneComponent
{
    internal override int IndexedKinds => SceneKind.Bit(SceneKind.Layout);

    public RectTransform RectTransform => SceneObject.GetOrAddComponent<RectTransform>();

    protected internal override void OnAdded() => SceneObject.GetOrAddComponent<RectTransform>();
}
