using Platform.Scene;
using Platform.UI;

namespace Kestrow.Views.Ui;

/// <summary>
/// A widget's handle on an engine graphic of its object, made on first use: its colour and alpha. The image and the
/// raw image handles add what their graphic shows.
/// </summary>
public abstract class UiGraphicHandle<TGraphic> : SceneComponent where TGraphic : Graphic, new()
{
    private TGraphic? _graphic;

    /// <summary>The engine graphic; the one on the same object unless set.</summary>
    protected TGraphic Graphic
    {
        get => _graphic ??= SceneObject.GetOrAddComponent<TGraphic>();
        set => _graphic = value;
    }

    public Color Color
    {
        get => Graphic.Color;
        set => Graphic.Color = value;
    }

    /// <summary>The colour's alpha; setting it keeps red, green and blue.</summary>
    public float Alpha
    {
        get => Graphic.Color.A;
        set => Graphic.Color = Graphic.Color with { A = value };
    }
}
