using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Views.Ui;

/// <summary>
/// A drag area inside a screen that swipes the screen away: while dragging, the screen follows the finger and the
/// screen below it in the stack slides back in; letting go far enough (or with a last movement the swipe's way)
/// closes the screen, otherwise both snap back.
/// </summary>
public sealed class BackAreaView : SceneComponent, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public ModalCategory ModalCategory = ModalCategory.Screen;
    public DragAxis DragAxis;

    private Contexts? _contexts;
    private ModalUiScreen? _modalUiScreen;
    private ModalUiScreen? _previousUiScreen;
    private Vector2 _startPosition;
    private float _drag;

    protected override void OnAdded()
    {
        _contexts = Contexts.sharedInstance;
        if (SceneObject.GetComponent<Image>() is { } image) image.Color = Color.Clear;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        _startPosition = eventData.Position;
        _previousUiScreen = null;
        _modalUiScreen ??= SceneObject.GetComponentInParent<ModalUiScreen>();
        if (!CanGoBack || _contexts is not { } contexts) return;
        var stack = contexts.app.GetEntityWithModalStack(ModalCategory)?.modalStack.Value;
        if (stack is { Count: >= 2 } && stack[^2] is { hasView: true } below && below.view.Value is ModalUiScreen previous)
        {
            _previousUiScreen = previous;
            previous.SceneObject.SetActive(true);
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!CanGoBack) return;
        _drag = GetClampedAxisAwareDrag(eventData.Position);
        _modalUiScreen!.Drag(_drag);
        _previousUiScreen?.Drag(_drag);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!CanGoBack) return;
        var last = DragAxis == DragAxis.Horizontal ? eventData.Delta.X : eventData.Delta.Y;
        var close = last == 0 ? _drag >= 0.5f : DragAxis == DragAxis.Horizontal ? last > 0 : last < 0;
        if (close)
        {
            _modalUiScreen!.UiScreen.GoBack();
            return;
        }
        _modalUiScreen!.Resume(null);
        _previousUiScreen?.Suspend(null);
    }

    private bool CanGoBack => _modalUiScreen is { } screen && screen.UiScreen.CanGoBack;

    /// <summary>The swipe's length as a fraction of the reference resolution along its axis, never negative.</summary>
    private float GetClampedAxisAwareDrag(Vector2 position)
    {
        var reference = _contexts is { } contexts && contexts.config.hasAppConfig ? contexts.config.appConfig.value.ReferenceResolution : new Vector2(1080, 1920);
        var drag = DragAxis == DragAxis.Horizontal ? (position.X - _startPosition.X) / reference.X : (_startPosition.Y - position.Y) / reference.Y;
        return MathF.Max(0, drag);
    }
}
