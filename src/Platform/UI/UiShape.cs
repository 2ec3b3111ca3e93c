
namespace Platform.UI;

/// <summary>The primitives a backend draws for the UI.</summary>
public enum UiShape
{
    /// <summary>A filled rectangle with rounded corners (<see cref="UiDrawCommand.Radius"/> 0 = square).</summary>
    RoundedRect,

    /// <summary>The outline of a rounded rectangle, <see cref="UiDrawCommand.Thickness"/> wide, inside its edge.</summary>
    RoundedRectOutline,

    /// <summary>A filled circle at <see cref="UiDrawCommand.A"/>.</summary>
    Circle,

    /// <summary>An arc band at <see cref="UiDrawCommand.A"/> between <see cref="UiDrawCommand.InnerRadius"/> and <see cref="UiDrawCommand.Radius"/>.</summary>
    Ring,

    /// <summary>A filled triangle A, B, C (either winding).</summary>
    Triangle,

    /// <summary>A thick line from A to B with round ends.</summary>
    Line,

    /// <summary>One line of text whose line box starts at <see cref="UiDrawCommand.A"/>.</summary>
    Text,

    /// <summary>The picture of <see cref="UiDrawCommand.Texture"/> over <see cref="UiDrawCommand.Rect"/>.</summary>
    Texture,

    /// <summary>Later primitives are cut to <see cref="UiDrawCommand.Rect"/> until the matching <see cref="PopClip"/>.</summary>
    PushClip,

    /// <summary>Ends the clip of the last <see cref="PushClip"/>.</summary>
    PopClip,
}
