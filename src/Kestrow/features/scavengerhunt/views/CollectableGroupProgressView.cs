/*
 * Shows the found and total counts of one object group, taken from the linked entity's group id.
 * Link subscribes to the entity's events and fills the tile, later finds and their undoing lead to
 * a recount in UpdateProgress, and Unlink takes the subscriptions off again. While the entity has
 * HideIcon the tile shows neither icon nor texts, and removing that flag brings them in. Three
 * tweens (growing in, shaking, fading texts) are kept in fields so that a new one can replace the
 * old and Unlink can end them.
 */
using System.Globalization;
using System.Numerics;
using Kestrow;
using Kestrow.Views.Core;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using ScavengerHunt.Model;

namespace ScavengerHunt.Views;

/// <summary>
/// A group's tile in the bottom panel: its icon, its name and how many of its objects are found. A press selects it,
/// and its parents hear of its selection and deselection.
/// </summary>
public sealed class CollectableGroupProgressView : EngineView, IScavengerHuntAnyCollectedListener, IScavengerHuntAnyCollectedRemovedListener,
    IHideIconListener, IHideIconRemovedListener, IPointerClickHandler, ISelectHandler, IDeselectHandler
{
    public CanvasGroup? InProgressCanvasGroup;
    public CanvasGroup? CompleteCanvasGroup;
    public UiImage? GroupImage;
    public AspectRatioFitter? GroupImageFitter;
    public UiLabel? ProgressLabel;
    public UiLabel? NameLabel;

    /// <summary>
    /// Empty while no entity with a group is linked, so a find in a named group then matches
    /// nothing here.
    /// </summary>
    public string Group => _linkedEntity is { hasScavengerHuntObjectGroup: true } e ? e.scavengerHuntObjectGroup.Value : string.Empty;

    public string Progress => ProgressLabel?.Text ?? string.Empty;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        // Comes before the rest because UpdateProgress, called below, returns early without
        // _contexts and _linkedEntity.
        base.Link(contexts, entity);
        entity.AddScavengerHuntAnyCollectedListener(this);
        entity.AddScavengerHuntAnyCollectedRemovedListener(this);
        entity.AddHideIconListener(this);
        entity.AddHideIconRemovedListener(this);
        var group = entity.scavengerHuntObjectGroup.Value;
        var meta = contexts.game.GetEntityWithScavengerHuntObjectGroupMetaData(group);
        if (GroupImage is not null)
        {
            // The group's metadata entity may be absent when the tile is linked, so the icon, and
            // the name key below, can also be built from the group id alone.
            var sprite = meta?.scavengerHuntObjectGroupMetaData.Icon ?? HuntIcons.Sprite(group);
            GroupImage.Sprite = sprite;
            GroupImage.Color = HuntIcons.ColorOf(group);
            // A drawn icon has no picture rectangle: it keeps the square box.
            if (GroupImageFitter is not null && sprite.Rect.Height > 0) GroupImageFitter.AspectRatio = sprite.Rect.Width / sprite.Rect.Height;
            GroupImage.SceneObject.SetActive(!entity.isHideIcon);
        }
        if (NameLabel is not null) NameLabel.LocalizeTextKey = meta?.scavengerHuntObjectGroupMetaData.LocalizationKey ?? "ScavengerHunt.Objects." + group + ".Name";
        UpdateProgress();
        if (entity.isHideIcon)
        {
            // A tile waiting for its flying icon grows in bare; its texts come with the icon.
            SetLabelsAlpha(0);
            Transform.LocalScale = Vector3.Zero;
            _appear = UiTweens.Manager.To(() => Transform.LocalScale, v => Transform.LocalScale = v, Vector3.One, 0.25f).SetUpdate(true);
        }
    }

    private IEnumerable<UiLabel> Labels()
    {
        if (NameLabel is not null) yield return NameLabel;
        if (ProgressLabel is not null) yield return ProgressLabel;
    }

    private void SetLabelsAlpha(float alpha)
    {
        foreach (var label in Labels()) label.Color = label.Color.WithAlpha(alpha);
    }

    /// <summary>During the tutorial each find shakes the tiles one after another, to show where finds are counted.</summary>
    private void Punch()
    {
        // Killing the old shake runs its OnKill, which puts the scale back to one, so a quick
        // second find starts from full size.
        UiTweens.KillAndClear(ref _punch);
        // The place among the siblings staggers the shakes: tile 0 waits 2.5 s, tile 3 waits 2.5 +
        // 0.2 × 3 = 3.1 s.
        var index = Transform.SiblingIndex;
        _punch = UiTweens.Manager.Virtual(0, 1, PunchSeconds, p =>
            {
                if (IsDestroyed) return;
                // Seven swings that die away, each one 0.25 at its widest.
                var swing = PunchAmount * (1 - p) * MathF.Sin(p * PunchVibrato * MathF.PI);
                // At p = 1/14 the sine has its first peak: the swing is 0.25 × 13/14, about 0.23,
                // and the scale 1.23. At p = 1 it is back to one.
                Transform.LocalScale = new Vector3(1 + swing);
            })
            .SetEase(Ease.Linear).SetDelay(PunchDelay + 0.2f * index).SetUpdate(true).OnKill(() =>
            {
                // A shake killed midway would otherwise leave the tile at whatever scale it had
                // reached.
                if (!IsDestroyed) Transform.LocalScale = Vector3.One;
            });
    }

    public const float PunchAmount = 0.25f;
    public const float PunchSeconds = 0.75f;
    public const int PunchVibrato = 7;
    public const float PunchDelay = 2.5f;

    private Tween? _appear;
    private Tween? _punch;
    private Tween? _fade;

    /// <summary>The tutorial's shake is on its way or running.</summary>
    public bool IsPunching => _punch is { IsActive: true };

    /// <summary>
    /// Recounts from the entities each time instead of keeping a tally, so finds and their undoing
    /// take the same path. Without a linked, enabled entity the tile keeps its last text.
    /// </summary>
    public void UpdateProgress()
    {
        if (_contexts is not { } contexts || _linkedEntity is not { isEnabled: true } entity) return;
        int total = 0, found = 0;
        foreach (var member in contexts.game.GetEntitiesWithScavengerHuntObjectGroup(entity.scavengerHuntObjectGroup.Value))
        {
            // The tile's own entity carries the group id too and comes back from this lookup;
            // counting it would turn 3/3 into 3/4 and the group would never be complete.
            if (!member.isScavengerHuntCollectable) continue;
            total++;
            if (member.isScavengerHuntCollected) found++;
        }
        if (ProgressLabel is not null) ProgressLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", found, total);
        // A group without collectables reads 0/0 and counts as complete.
        var done = found == total;
        if (CompleteCanvasGroup is not null) CompleteCanvasGroup.Alpha = done ? 1 : 0;
        if (InProgressCanvasGroup is not null) InProgressCanvasGroup.Alpha = done ? 0 : 1;
        // Without batches a finished tile moves behind the others, which also changes the sibling
        // index Punch reads.
        if (done && !contexts.config.scavengerHunt.Batches) Transform.SetAsLastSibling();
    }

    public void OnScavengerHuntAnyCollected(GameEntity entity)
    {
        if (_contexts is not { } contexts || _linkedEntity is null) return;
        // Any group's find shakes this tile, while only its own leads to a recount. The shake
        // comes first, so its delay uses the index from before a finished tile moves to the end.
        if (HuntTutorialState.IsRunning(contexts)) Punch();
        if (entity.hasScavengerHuntObjectGroup && entity.scavengerHuntObjectGroup.Value == Group) UpdateProgress();
    }

    public void OnScavengerHuntAnyCollectedRemoved(GameEntity entity)
    {
        if (entity.hasScavengerHuntObjectGroup && entity.scavengerHuntObjectGroup.Value == Group) UpdateProgress();
    }

    /// <summary>
    /// Only makes the tile the selected object; the parents are told from OnSelect, not from here.
    /// </summary>
    public void OnPointerClick(PointerEventData eventData) => eventData.EventSystem?.SetSelected(SceneObject);

    public void OnSelect() => SendUpwards(r => r.OnElementSelected(this));

    public void OnDeselect() => SendUpwards(r => r.OnElementDeselected(this));

    /// <summary>Tells every receiver on each parent, from the nearest up; none need be there.</summary>
    private void SendUpwards(Action<IElementSelectionReceiver> call)
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            // The receivers are copied to an array first, so one that adds or removes components
            // when called does not disturb the loop.
            foreach (var receiver in t.SceneObject.Components.OfType<IElementSelectionReceiver>().ToArray()) call(receiver);
        }
    }

    public void OnHideIcon(GameEntity entity) => GroupImage?.SceneObject.SetActive(false);

    public void OnHideIconRemoved(GameEntity entity)
    {
        GroupImage?.SceneObject.SetActive(true);
        UiTweens.KillAndClear(ref _fade);
        var labels = Labels().ToList();
        var sequence = UiTweens.Sequence().SetUpdate(true);
        // Inserted at 0, the fades run side by side and both texts are in after 0.5 s.
        foreach (var label in labels) sequence.Insert(0, label.Label.DOFade(1, 0.5f));
        _fade = sequence;
    }

    public override void Unlink()
    {
        // The listeners come off while _linkedEntity is still at hand, hence base.Unlink last.
        if (_linkedEntity is { } entity)
        {
            if (entity.hasScavengerHuntAnyCollectedListener) entity.RemoveScavengerHuntAnyCollectedListener(this, false);
            if (entity.hasScavengerHuntAnyCollectedRemovedListener) entity.RemoveScavengerHuntAnyCollectedRemovedListener(this, false);
            if (entity.hasHideIconListener) entity.RemoveHideIconListener(this, false);
            if (entity.hasHideIconRemovedListener) entity.RemoveHideIconRemovedListener(this, false);
        }
        // Completing a running growth or fade leaves the tile at full size with opaque texts for
        // its next link. The shake needs no completing, as its OnKill restores the scale.
        UiTweens.KillAndClear(ref _appear, complete: true);
        UiTweens.KillAndClear(ref _punch);
        UiTweens.KillAndClear(ref _fade, complete: true);
        base.Unlink();
    }
}
