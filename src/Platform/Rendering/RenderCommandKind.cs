namespace Platform.Rendering;

/// <summary>What a recorded <see cref="RenderCommand"/> does.</summary>
public enum RenderCommandKind
{
    SetTarget,
    ClearColor,
    SetViewProjection,
    DrawMesh,
}
