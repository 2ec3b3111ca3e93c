using Platform.UI;

namespace Kestrow.Views.Ui;

/// <summary>The sprite a <see cref="UiLocalizedImage"/> shows for one language.</summary>
public sealed class SpriteOverwrite
{
    public SystemLanguage Language;
    public Sprite? Sprite;
}
