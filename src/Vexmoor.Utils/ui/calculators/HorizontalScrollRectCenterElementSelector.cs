using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Utils.Tweening.Extensions;
using Vexmoor.Utils.Calculators.Drag;

namespace Vexmoor.Utils.Calculators;

/// <summary>
/// A horizontal carousel that centres one element: padding lets the first and the last stand in the middle, a drag
/// selects the element under the centre, and the end of a drag snaps to it. With one element its centre is 0.
/// </summary>
public sealed class HorizontalScrollRectCenterElementSelector : SceneComponent
{
    public bool _selectElementWhileDraging = true;
    public ScrollRect? ScrollRect;
    public DragCallbacks? DragCallbacks;
    public HorizontalLayoutGroup? HorizontalLayoutGroup;
    public float FocusOnItemDuration;
    private Tween? _moveToSelectedElement;
    private bool _subscribed;
    private bool _started;

    public event Action<int>? SelectedElementChanged;

    public int SelectedElementIndex { get; private set; }

    public int ElementCount => ScrollRect?.Content?.Transform.ChildCount ?? 0;

    /// <summary>
    /// Subscribes to the drags (once) and lays the carousel out. The scene does it when the component first starts;
    /// later activations keep the position the player left.
    /// </summary>
    public void Initialize()
    {
        _started = true;
        if (!_subscribed && DragCallbacks is not null)
        {
            DragCallbacks.OnEndDrag += OnEndDrag;
            DragCallbacks.OnDrag += OnDrag;
            DragCallbacks.OnBeginDrag += OnBeginDrag;
            _subscribed = true;
        }
        Recalculate();
    }

    protected override void OnActivated()
    {
        if (!_started) Initialize();
    }

    public void Recalculate()
    {
        UpdatePaddingToCenter();
        if (ScrollRect is null) return;
        ScrollRect.HorizontalNormalizedPosition = ElementCount <= 1 ? 0 : -1f / (ElementCount - 1);
    }

    public void UpdatePaddingToCenter()
    {
        if (ScrollRect is null || HorizontalLayoutGroup is null) return;
        var halfWidth = ScrollRect.RectTransform.Rect.Width * 0.5f;
        var halfElement = ElementCount > 0 ? FirstElementWidth(ScrollRect.Content!.Transform.GetChild(0)) * 0.5f : 0;
        var padding = (int)(halfWidth - halfElement) + 1;
        HorizontalLayoutGroup.Padding = HorizontalLayoutGroup.Padding with { Left = padding, Right = padding };
    }

    /// <summary>The width the first element's layout element asks for; an unset (negative) one means the element's own width.</summary>
    private static float FirstElementWidth(Transform first) =>
        first.SceneObject.GetComponent<LayoutElement>() is { PreferredWidth: >= 0 } element
            ? element.PreferredWidth
            : first.SceneObject.GetComponent<RectTransform>()?.Rect.Width ?? 0;

    internal float GetElementNormalizedCenter(int index) => ElementCount <= 1 ? 0 : ElementCalculator.GetNormalizedPositionCenterOfElement(ElementCount, index);

    internal int GetCurrentSelectedElement(float normalizedPosition) => ElementCalculator.GetElementFromNormalizedPosition(ElementCount, normalizedPosition);

    internal void TryUpdateSelectedElement()
    {
        if (ElementCount == 0 || ScrollRect is null) return;
        var index = GetCurrentSelectedElement(ScrollRect.HorizontalNormalizedPosition);
        if (index == SelectedElementIndex) return;
        SelectedElementIndex = index;
        SelectedElementChanged?.Invoke(index);
    }

    internal void SnapToSelectedElement()
    {
        if (ScrollRect is not { } scroll) return;
        _moveToSelectedElement = ConfiguredTweens.Manager.To(() => scroll.HorizontalNormalizedPosition, v => scroll.HorizontalNormalizedPosition = v,
            GetElementNormalizedCenter(SelectedElementIndex), FocusOnItemDuration);
    }

    public void SetSelectedElement(int index)
    {
        SelectedElementIndex = index;
        SnapToSelectedElement();
        SelectedElementChanged?.Invoke(index);
    }

    public void SetSelectedElementInstant(int index)
    {
        SelectedElementIndex = index;
        if (ScrollRect is not null) ScrollRect.HorizontalNormalizedPosition = GetElementNormalizedCenter(index);
        SelectedElementChanged?.Invoke(index);
    }

    private void OnBeginDrag(PointerEventData eventData)
    {
        if (_moveToSelectedElement is not { IsActive: true } tween) return;
        tween.Kill();
        _moveToSelectedElement = null;
    }

    private void OnDrag(PointerEventData eventData)
    {
        if (_selectElementWhileDraging) TryUpdateSelectedElement();
    }

    private void OnEndDrag(PointerEventData eventData)
    {
        TryUpdateSelectedElement();
        SnapToSelectedElement();
    }
}
