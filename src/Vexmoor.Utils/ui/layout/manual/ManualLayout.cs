using Platform.Scene;
using Platform.UI;

namespace Vexmoor.Utils.Layout.Manual;

/// <summary>Lays its child rectangles out in one line when asked to, not every frame.</summary>
public abstract class ManualLayout : SceneComponent, IManualLayout
{
    public float DistanceBetweenElements { get; set; } = 100f;

    public bool IgnoreDisabledChilds { get; set; }

    public abstract void Refresh();

    public void AddAndRefresh(RectTransform? rectTransform)
    {
        if (rectTransform is null) return;
        rectTransform.Transform.SetParent(Transform, worldPositionStays: false);
        rectTransform.Transform.SetAsLastSibling();
        Refresh();
    }

    protected List<RectTransform> LaidOutChildren() =>
        Transform.Children
            .Where(child => !IgnoreDisabledChilds || child.SceneObject.ActiveSelf)
            .Select(child => child.SceneObject.GetComponent<RectTransform>())
            .OfType<RectTransform>()
            .ToList();
}
