using Kestrow.Services.Texts;
using Platform.UI;

namespace Kestrow.Monetization;

/// <summary>
/// The labels of a stand-in screen that show localised texts: each with the text it reads from the current
/// <see cref="Localization"/>, set again whenever those texts change.
/// </summary>
public sealed class StandInTexts
{
    private readonly List<(Label Label, Func<Localization, string> Text)> _labels = new();
    private Localization? _shown;

    /// <summary>Adds <paramref name="label"/>, showing <paramref name="text"/> of the current texts.</summary>
    public Label Add(Label label, Func<Localization, string> text)
    {
        _labels.Add((label, text));
        return label;
    }

    /// <summary>The caption label of a button made by <see cref="StandInUi.Button"/>.</summary>
    public void Add(Button button, Func<Localization, string> text) => Add(button.SceneObject.GetComponentInChildren<Label>()!, text);

    /// <summary>Sets every label from the current texts when they changed since the last time, or in any case with <paramref name="force"/>.</summary>
    public void Show(bool force = false)
    {
        var texts = Contexts.sharedInstance.app.Texts();
        if (!force && ReferenceEquals(texts, _shown)) return;
        _shown = texts;
        foreach (var (label, text) in _labels) label.Text = text(texts);
    }
}
