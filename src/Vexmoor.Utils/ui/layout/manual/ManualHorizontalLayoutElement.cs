using Platform.Scene;

namespace Vexmoor.Utils.Layout.Manual;

/// <summary>The width a horizontal layout reserves for the child that carries it.</summary>
public sealed class ManualHorizontalLayoutElement : SceneComponent, IManualLayoutElement
{
    private float _size = 50f;

    public float Size { get => _size; set => _size = Math.Max(0f, value); }
}
