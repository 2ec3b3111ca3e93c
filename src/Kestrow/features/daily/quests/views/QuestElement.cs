using System.Globalization;
using System.Numerics;
using Kestrow.Views.Ui;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Daily.Quests.Views;

/// <summary>
/// A task row of the tasks screen: its star value reads "+N", its looks follow the collected state, and a collected
/// row slides out to the left, fades and collapses, then switches itself off.
/// </summary>
public sealed class QuestElement : DailyQuestElement
{
    public const string CollectedState = "collected";
    public const string NonCollectedState = "noncollected";

    /// <summary>The row's content, which slides; the row itself keeps its slot in the list while it collapses.</summary>
    public RectTransform? Holder;

    public UIStateSwitcherAbstract? CollectedStateSwitcher;

    /// <summary>Seconds of the slide out of a collected row.</summary>
    public float CompleteSlideDuration = 0.6f;

    public LayoutElement? LayoutElement;

    public Sequence? SlideOffAnimation;

    private Vector2? _initialSize;

    /// <summary>The preferred size the row was made with, noted at its first use.</summary>
    public Vector2 InitialSize => _initialSize ??= LayoutElement is { } layout ? new Vector2(layout.PreferredWidth, layout.PreferredHeight) : Vector2.Zero;

    public override string GetStarRewardText(int stars) => string.Format(CultureInfo.InvariantCulture, "+{0}", stars);

    public override void SetCollectedState(bool collected)
    {
        var initial = InitialSize;
        // An old slide ends first, so its end (the row switched off) cannot undo the state set here.
        UiTweens.KillAndClear(ref SlideOffAnimation, complete: true);
        CollectedStateSwitcher?.ApplyState(collected ? CollectedState : NonCollectedState);
        if (Holder is not null)
        {
            Holder.AnchorMin = new Vector2(0, 0.5f);
            Holder.AnchorMax = new Vector2(1, 0.5f);
        }
        if (LayoutElement is not null) LayoutElement.PreferredHeight = initial.Y;
        if (Transparency is not null)
        {
            KillFade();
            Transparency.KillTweens();
            Transparency.Alpha = 1;
        }
        SceneObject.SetActive(true);
        if (!collected) return;
        var sequence = UiTweens.Sequence();
        if (Holder is not null)
        {
            sequence.Join(Holder.DOAnchorMin(new Vector2(-1, 0.5f), CompleteSlideDuration));
            sequence.Join(Holder.DOAnchorMax(new Vector2(0, 0.5f), CompleteSlideDuration));
        }
        if (Transparency is not null) sequence.Join(Transparency.DOFade(0, CompleteSlideDuration));
        if (LayoutElement is { } element)
        {
            sequence.Insert(CompleteSlideDuration / 2, UiTweens.Manager.To(
                () => new Vector2(element.PreferredWidth, element.PreferredHeight),
                size => (element.PreferredWidth, element.PreferredHeight) = (size.X, size.Y),
                new Vector2(initial.X, 0), 0.3f).SetEase(Ease.OutExpo));
        }
        SlideOffAnimation = sequence.OnComplete(() => SceneObject.SetActive(false)).SetTarget(this);
    }

    /// <summary>Brings a running slide to its end at once: the row stands collapsed and switched off.</summary>
    public void CompleteSlideOff() => UiTweens.KillAndClear(ref SlideOffAnimation, complete: true);

    protected override void OnDestroyed()
    {
        UiTweens.KillAndClear(ref SlideOffAnimation);
        base.OnDestroyed();
    }
}
