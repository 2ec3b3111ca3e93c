namespace Platform.UI;

/// <summary>
/// An image asset, referenced by the game's records and components and drawn by the UI. There are no picture
/// files: a sprite is a look an <see cref="Image"/> takes on, either one of the procedural icons of the <see cref="IconRegistry"/>
/// or a rectangle with <see cref="CornerRadius"/> (canvas units) and an optional outline.
/// </summary>
[System.Text.Json.Serialization.JsonConverter(typeof(SpriteJsonConverter))]
public sealed class Sprite
{
    public Sprite(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>Name of a procedural icon the sprite draws; none draws a rectangle.</summary>
    public string? Icon { get; init; }

    public float CornerRadius { get; init; }

    public float OutlineWidth { get; init; }

    public Color OutlineColor { get; init; } = Color.Black;

    public override string ToString() => Name;
}
