using System.Numerics;
using Kestrow.Puzzle.Views;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Puzzle.Obstacles.Views;

/// <summary>One granny's button in the picker: it floats above her and picks her when pressed, on the arrow or on her.</summary>
public sealed class RemoveGrannyButton : SceneComponent
{
    private UiButtonBase? _button;

    public UiButtonBase? Button
    {
        get => _button;
        set => UiButtonRebind.Rebind(ref _button, value, Click, IsActive);
    }
    public Transform? Image;

    /// <summary>A clear part of the button kept over the granny herself, so a press on her picks her.</summary>
    public RectTransform? GrannyArea;

    private Action<RemoveGrannyButton>? _onClick;

    public GameEntity? Target { get; private set; }

    public Transform? TargetTransform { get; private set; }

    public void Setup(GameEntity target, Action<RemoveGrannyButton> onClick)
    {
        Target = target;
        TargetTransform = target.hasView && target.view.Value is MovingObstacleView view ? view.Target : null;
        _onClick = onClick;
    }

    // Presses are taken while the button is enabled.
    protected override void OnActivated() => _button?.AddClickListener(Click);

    protected override void OnDeactivated() => _button?.RemoveClickListener(Click);

    public void Click(UiButtonBase _) => _onClick?.Invoke(this);

    /// <summary>Pops in (from 1.5 times its size) or out (to 1.5 times).</summary>
    public Tween? Animate(bool active)
    {
        if (Image is not { } image) return null;
        image.LocalScale = Vector3.One * (active ? 1.5f : 1f);
        return image.DOScale(active ? 1f : 1.5f, 0.35f).SetEase(Ease.OutExpo);
    }
}
