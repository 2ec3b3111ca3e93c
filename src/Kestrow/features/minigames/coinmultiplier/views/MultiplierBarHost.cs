using System.Numerics;
using Kestrow.Features.MiniGames.CoinMultiplier.Model;
using Kestrow.Views.Ui;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.MiniGames.CoinMultiplier.Views;

/// <summary>
/// What every popup that pays coins through a multiplier bar does with its bar: remember where it sits, give it a
/// moving multiplier entity on link, hide it lowered on show, reveal it in the popup's entrance, and destroy the
/// entity and let go of the bar with the popup.
/// </summary>
public sealed class MultiplierBarHost
{
    public const float RevealOffset = 50f;
    public const float RevealDuration = 0.5f;

    private readonly InteractiveCoinMultiplierView _bar;
    private Vector2 _anchoredPosition;
    private GameEntity? _entity;

    /// <summary>Call when the host view is created: the bar's place is remembered then.</summary>
    public MultiplierBarHost(InteractiveCoinMultiplierView bar)
    {
        _bar = bar;
        _anchoredPosition = Rect.AnchoredPosition;
    }

    public InteractiveCoinMultiplierView Bar => _bar;

    public GameEntity? Entity => _entity;

    private RectTransform Rect => _bar.SceneObject.RectTransform();

    public void Link(Contexts contexts, string location, Action onSuccess, Action onCancel)
    {
        _entity = InteractiveCoinMultiplierService.CreateInteractiveCoinMultiplier(contexts);
        _entity.isInteractiveCoinMultiplierMoving = true;
        _entity.AddView(_bar);
        _bar.Link(contexts, _entity);
        _bar.OnSuccess += onSuccess;
        _bar.OnCancel += onCancel;
        _bar.MultiplierLocation = location;
    }

    public void Show()
    {
        Rect.AnchoredPosition = _anchoredPosition - new Vector2(0, RevealOffset);
        if (_bar.CanvasGroup is { } group)
        {
            group.Alpha = 0f;
            group.Interactable = false;
        }
    }

    /// <summary>The bar fades in and moves back to its place; it takes input from the start of the reveal.</summary>
    public void Reveal(Sequence sequence, float at)
    {
        if (_bar.CanvasGroup is { } group)
        {
            sequence.Insert(at, group.DOFade(1f, RevealDuration));
            sequence.InsertCallback(at, () => group.Interactable = true);
        }
        sequence.Insert(at, Rect.DOAnchorPos(_anchoredPosition, RevealDuration));
    }

    /// <summary>The popup is going: its multiplier entity goes with it and the bar keeps no subscriber of it.</summary>
    public void Destroy()
    {
        if (_entity is { isEnabled: true } entity) entity.isDestroyed = true;
        _entity = null;
        _bar.Unlink();
        _bar.RemoveResultListeners();
    }
}
