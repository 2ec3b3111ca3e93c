namespace Platform.UI;

/// <summary>An image asset, referenced by the game's records and components and drawn by the UI.</summary>
public sealed class Sprite
{
    public Sprite(string name)
    {
        Name = name;
    }

    public string Name { get; }
}
