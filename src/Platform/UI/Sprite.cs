namespace Platform.UI;

/// <summary>
/// An image asset, referenced by the game's records and components and drawn by the UI. The UI draws no picture
/// files: a sprite is a look an <see cref="Image"/> takes on, either one of the procedural icons of the <see cref="IconRegistry"/>
/// or a rectangle with <see cref="CornerRadius"/> (canvas units) and an optional outline. A sprite cut from an image
/// texture also names the <see cref="Texture"/>, the <see cref="Rect"/> of it in pixels (origin bottom-left), its
/// <see cref="Pivot"/> as fractions of that rectangle and how many of its pixels make a world unit.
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

    /// <summary>The image texture the sprite is cut from; none for a procedural look.</summary>
    public World.ImageTexture? Texture { get; init; }

    /// <summary>The sprite's rectangle of <see cref="Texture"/>, in pixels from its bottom-left corner.</summary>
    public RectF Rect { get; init; }

    /// <summary>The sprite's pivot as fractions of <see cref="Rect"/>, (0, 0) its bottom-left corner.</summary>
    public System.Numerics.Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    public float PixelsPerUnit { get; init; } = 100;

    /// <summary>The sprite's own colour, which the image showing it tints with its colour (a white image shows it as it is).</summary>
    public Color Color { get; init; } = Color.White;

    /// <summary>The pixel size a procedural sprite is made at; none (zero) for a sprite without one.</summary>
    public System.Numerics.Vector2 Size { get; init; }

    /// <summary>The sprite's own size in pixels: its <see cref="Rect"/>'s for one cut from a texture, else <see cref="Size"/>.</summary>
    public System.Numerics.Vector2 NativeSize => Texture is not null ? Rect.Size : Size;

    public override string ToString() => Name;
}
