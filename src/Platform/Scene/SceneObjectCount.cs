namespace Platform.Scene;

/// <summary>The objects of a census still alive after a full collection, and of them those already destroyed.</summary>
public readonly record struct SceneObjectCount(int Alive, int Destroyed)
{
    public int Undestroyed => Alive - Destroyed;
}
