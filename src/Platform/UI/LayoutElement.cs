using Platform.Scene;

namespace Platform.UI;

/// <summary>What a child tells its layout group: a preferred size (negative: use its own size) or to leave it out.</summary>
public sealed class LayoutElement : SceneComponent
{
    private float _preferredWidth = -1;
    private float _preferredHeight = -1;
    private bool _ignoreLayout;

    internal override int IndexedKinds => SceneKind.Bit(SceneKind.Layout);

    public float PreferredWidth
    {
        get => _preferredWidth;
        set => SetLayoutValue(ref _preferredWidth, value);
    }

    public float PreferredHeight
    {
        get => _preferredHeight;
        set => SetLayoutValue(ref _preferredHeight, value);
    }

    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set => SetLayoutValue(ref _ignoreLayout, value);
    }
}
