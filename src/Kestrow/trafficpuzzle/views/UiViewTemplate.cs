using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>
/// A template of an interface view of the mode: its name and how a fresh instance is built (a scene object whose
/// view component is returned). The placement of the first instance is the template's: every instance taken from
/// the pool gets it again.
/// </summary>
public sealed class UiViewTemplate(string name, Func<SceneComponent> build) : IViewTemplate
{
    private Placement? _placement;

    public string Name { get; } = name;

    public SceneComponent Build()
    {
        var view = build();
        _placement ??= Placement.Of(view.SceneObject);
        return view;
    }

    public IGenericView Instantiate() => (IGenericView)Build();

    /// <summary>Puts the template's local placement on an instance.</summary>
    public void Place(SceneObject instance) => _placement?.ApplyTo(instance);

    public override string ToString() => Name;

    private sealed record Placement(Vector3 Position, Quaternion Rotation, Vector3 Scale, RectPlacement? Rect)
    {
        public static Placement Of(SceneObject obj)
        {
            var t = obj.Transform;
            var rect = obj.GetComponent<RectTransform>() is { } r ? new RectPlacement(r.Pivot, r.AnchorMin, r.AnchorMax, r.AnchoredPosition, r.SizeDelta) : (RectPlacement?)null;
            return new Placement(t.LocalPosition, t.LocalRotation, t.LocalScale, rect);
        }

        public void ApplyTo(SceneObject obj)
        {
            var t = obj.Transform;
            t.LocalPosition = Position;
            t.LocalRotation = Rotation;
            t.LocalScale = Scale;
            if (Rect is not { } rect || obj.GetComponent<RectTransform>() is not { } r) return;
            r.Pivot = rect.Pivot;
            r.AnchorMin = rect.AnchorMin;
            r.AnchorMax = rect.AnchorMax;
            r.AnchoredPosition = rect.AnchoredPosition;
            r.SizeDelta = rect.SizeDelta;
        }
    }

    private readonly record struct RectPlacement(Vector2 Pivot, Vector2 AnchorMin, Vector2 AnchorMax, Vector2 AnchoredPosition, Vector2 SizeDelta);
}
