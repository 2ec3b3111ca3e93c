using System.Numerics;
using Kestrow.Views.Icons;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Idle.Views;

/// <summary>The "Tap to build" hint over an empty plot, placed by the idle screen over its plot; its house fades it and pulses it while wanted.</summary>
public sealed class IdleBuildHint : SceneComponent
{
    public CanvasGroup? Group;
    public RectTransform? Pill;
    public RectTransform? Text;
    public UiImage? Arrow;

    /// <summary>The house whose plot the hint stands over; it decides, fades and pulses the hint.</summary>
    public IdleBuildingView? Building;

    private bool _below;
    private bool _placed = true;

    /// <summary>Whether the hint stands below its plot (its pill at the bottom, the arrow above pointing up) rather than over it.</summary>
    public bool Below => _below;

    public void SetBelow(bool below)
    {
        if (below == _below) return;
        _below = below;
        var top = new Vector2(0.5f, 1);
        var bottom = new Vector2(0.5f, 0);
        Pill?.Place(below ? bottom : top, Pill.SizeDelta, Vector2.Zero);
        Text?.Place(below ? bottom : top, Text.SizeDelta, new Vector2(0, below ? 4 : -4));
        if (Arrow is null) return;
        Arrow.SceneObject.RectTransform().Place(below ? top : bottom, Arrow.SceneObject.RectTransform().SizeDelta, Vector2.Zero);
        Arrow.Image.Icon = below ? GameIcons.ArrowUp : GameIcons.ArrowDown;
    }

    /// <summary>Whether the hint shows: its house wants it and it has a place on screen over its plot.</summary>
    public bool Visible => _placed && Building is { HintVisible: true };

    /// <summary>Where the idle screen finds no place for it over its plot (off screen, or while the camera focuses), it is off at once.</summary>
    public void SetPlaced(bool placed)
    {
        if (placed == _placed) return;
        _placed = placed;
        SceneObject.SetActive(placed);
    }

    protected override void OnDestroyed() => Building?.DetachHint(this);
}
