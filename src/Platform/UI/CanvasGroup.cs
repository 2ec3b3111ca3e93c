using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// Settings for a whole UI subtree: <see cref="Alpha"/> multiplies the alpha of every graphic in it (nested
/// groups multiply), <see cref="Interactable"/> false makes its buttons ignore the pointer, and
/// <see cref="BlocksRaycasts"/> false lets the pointer pass through its graphics to whatever lies behind.
/// </summary>
public sealed class CanvasGroup : SceneComponent
{
    protected internal override bool HearsActivation => false;

    private float _alpha = 1f;
    private bool _blocksRaycasts = true;
    private bool _notedFaded;

    internal override int IndexedKinds => SceneKind.Bit(SceneKind.Layout);

    /// <summary>
    /// Multiplies the alpha of the subtree's graphics. A change lays nothing out: the next layout shades the graphics
    /// below the group again (a fade runs every frame while the rest of the UI stands).
    /// </summary>
    public float Alpha
    {
        get => _alpha;
        set
        {
            var alpha = Math.Clamp(value, 0f, 1f);
            if (_alpha == alpha) return;
            _alpha = alpha;
            if (_notedFaded || IsDestroyed || SceneObject.Index is not { } index) return;
            _notedFaded = true;
            index.NoteFaded(this);
        }
    }

    /// <summary>Takes the note of a fade off, once the layout has read it.</summary>
    internal void ClearFadedNote() => _notedFaded = false;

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
