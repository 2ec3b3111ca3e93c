using System.Globalization;
using System.Numerics;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.LevelModes.TimeTrials.Views;

/// <summary>
/// The trial's stage bar: one <see cref="ProgressBarItem"/> per stage, their outlines drawn under them, over a slider
/// that fills towards the current stage. The bar's tweens run under the bar itself as their id.
/// </summary>
public sealed class ProgressBar : SceneComponent
{
    /// <summary>Delay of the focused item's growth behind the others.</summary>
    public const float FocusDelay = 0.275f;

    public Func<Transform, ProgressBarItem>? ItemPrefab;
    public Func<Transform, SceneObject>? OutlinePrefab;
    public Slider? Slider;
    public Transform? OutlinesParent;
    public Transform? BodiesParent;
    public float SliderFillDuration = 0.3f;

    /// <summary>The width over which the items are spread, first at the left end, last at the right.</summary>
    public float Width = 440;

    private readonly List<ProgressBarItem> _items = new();

    public IReadOnlyList<ProgressBarItem> Items => _items;

    private readonly object _animationId;

    public ProgressBar() => _animationId = this;

    public void InitializeItems(int itemCount)
    {
        for (var i = 0; i < itemCount; i++) CreateItem(i);
        for (var i = 0; i < _items.Count; i++) Place(_items[i], i, _items.Count);
    }

    public void CreateItem(int index)
    {
        if (ItemPrefab is null || OutlinePrefab is null || BodiesParent is null || OutlinesParent is null) return;
        var item = ItemPrefab(BodiesParent);
        var outline = OutlinePrefab(OutlinesParent);
        item.OutlineObject = outline;
        item.Outline = (outline.Transform.ChildCount > 0 ? outline.Transform.GetChild(0).SceneObject : outline).RectTransform();
        if (item.IndexLabel is not null) item.IndexLabel.Text = (index + 1).ToString(CultureInfo.InvariantCulture);
        item.Transform.SetSiblingIndex(index);
        outline.Transform.SetSiblingIndex(index);
        _items.Add(item);
    }

    private void Place(ProgressBarItem item, int index, int count)
    {
        var x = count <= 1 ? 0 : -Width / 2 + Width * index / (count - 1);
        item.SceneObject.RectTransform().AnchoredPosition = new Vector2(x, 0);
        item.OutlineObject?.RectTransform().AnchoredPosition = new Vector2(x, 0);
    }

    public void ClearItems()
    {
        UiTweens.Manager.Kill(_animationId);
        foreach (var item in _items)
        {
            item.OutlineObject?.Destroy();
            item.SceneObject.Destroy();
        }
        _items.Clear();
    }

    /// <summary>
    /// Items before <paramref name="index"/> done, those after it to come, the slider at index ÷ maxIndex; the item at
    /// the index (when there is one) grows a little later. Tweens still running from the last call end at once.
    /// </summary>
    public Sequence AnimateProgress(int index, int maxIndex, float animationDuration)
    {
        UiTweens.Manager.Complete(_animationId);
        var sequence = UiTweens.Sequence().SetTarget(_animationId);
        for (var i = 0; i < _items.Count; i++)
        {
            if (i < index) sequence.Insert(0, _items[i].CompleteAnimation(animationDuration));
            else if (i > index) sequence.Insert(0, _items[i].DisabledAnimation(animationDuration));
        }
        if (Slider is { } slider)
            sequence.Insert(0, UiTweens.Manager.To(() => slider.Value, v => slider.Value = v, Fill(index, maxIndex), SliderFillDuration));
        if (index <= maxIndex && index >= 0 && index < _items.Count) sequence.Insert(FocusDelay, _items[index].FocusedAnimation(animationDuration));
        return sequence;
    }

    /// <summary>index ÷ maxIndex within 0..1; a bar of one stage is empty at it and full past it.</summary>
    public static float Fill(int index, int maxIndex) => maxIndex <= 0 ? (index >= 1 ? 1 : 0) : Math.Clamp(index / (float)maxIndex, 0, 1);
}
