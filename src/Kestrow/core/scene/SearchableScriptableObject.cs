namespace Kestrow.Core.Scene;

/// <summary>Empty base of the game's configuration assets (loaded from shipped JSON by key).</summary>
public abstract class SearchableScriptableObject
{
}
