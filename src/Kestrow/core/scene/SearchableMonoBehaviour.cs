namespace Kestrow.Core.Scene;

/// <summary>Empty base of the game's configuration components of object templates.</summary>
public abstract class SearchableMonoBehaviour : Platform.Scene.SceneComponent
{
}
