using Platform.Scene;
using Platform.UI;

namespace Vexmoor.Utils.Layout.Manual;

/// <summary>Lays its child rectangles out in one line when asked to, not every frame.</summary>
public abstract class ManualLayout : SceneComponent, IManualLayout
{
    public abstract void Refresh();

    public void AddAndRefresh(RectTransform? rectTransform)
    {
        if (rectTransform is null) return;
        rectTransform.Transform.SetParent(Transform, worldPositionStays: false);
        rectTransform.Transform.SetAsLastSibling();
        Refresh();
    }

    /// <summary>The child rectangles in child order; inactive ones only when <paramref name="ignoreDisabledChilds"/> is off.</summary>
    protected List<RectTransform> LaidOutChildren(bool ignoreDisabledChilds) =>
        Transform.Children
            .Where(child => !ignoreDisabledChilds || child.SceneObject.ActiveSelf)
            .Select(child => child.SceneObject.GetComponent<RectTransform>())
            .OfType<RectTransform>()
            .ToList();
}
