namespace Platform.UI;

/// <summary>A text component as its widgets drive it: the text, its font, its colour and its size.</summary>
public interface IShownText
{
    string Text { get; set; }

    string Font { get; set; }

    Color Color { get; set; }

    float FontSize { get; set; }

    /// <summary>Shrinks the text to fit its box, from <see cref="FontSize"/> down.</summary>
    bool AutoSize { get; set; }
}
