using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// Settings for a whole UI subtree: <see cref="Alpha"/> multiplies the alpha of every graphic in it (nested
/// groups multiply), <see cref="Interactable"/> false makes its buttons ignore the pointer, and
/// <see cref="BlocksRaycasts"/> false lets the pointer pass through its graphics to whatever lies behind.
/// </summary>
public sealed class CanvasGroup : SceneComponent
{
    private float _alpha = 1f;
    private bool _blocksRaycasts = true;

    internal override int IndexedKinds => SceneKind.Bit(SceneKind.Layout);

    public float Alpha
    {
        get => _alpha;
        set => SetLayoutValue(ref _alpha, Math.Clamp(value, 0f, 1f));
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts
    {
        get => _blocksRaycasts;
        set => SetLayoutValue(ref _blocksRaycasts, value);
    }

    /// <summary>False when any active group on this object or above it is not interactable.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            foreach (var component in t.SceneObject.Components)
            {
                if (component is CanvasGroup { Interactable: false, IsDestroyed: false }) return false;
            }
        }
        return true;
    }
}
