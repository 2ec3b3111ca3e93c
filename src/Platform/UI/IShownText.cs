namespace Platform.UI;

/// <summary>A text component as its widgets drive it: the text, its font and its colour.</summary>
public interface IShownText
{
    string Text { get; set; }

    string Font { get; set; }

    Color Color { get; set; }
}
