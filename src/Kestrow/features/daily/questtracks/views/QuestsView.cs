using Kestrow.Features.Daily.QuestTracks.Model;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Daily.QuestTracks.Views;

/// <summary>The quest-track cards of the level-complete popup, one per track, shown together after the popup's entrance.</summary>
public sealed class QuestsView : SceneComponent, IFrameUpdatable
{
    public Func<Transform, int, QuestBaseView>? QuestBaseView;
    public CanvasGroup? CanvasGroup;
    public bool ButtonsActive = true;

    private readonly List<QuestBaseView> _quests = [];
    private Tween? _show;
    private bool? _landscape;

    public IReadOnlyList<QuestBaseView> Cards => _quests;

    /// <summary>Creates (once) and links a card for every track.</summary>
    public void Setup(Contexts contexts)
    {
        var count = QuestService.Collections(contexts).Length;
        while (_quests.Count < count && QuestBaseView is not null) _quests.Add(QuestBaseView(Transform, _quests.Count));
        _landscape = null;
        for (var c = 0; c < _quests.Count; c++)
        {
            var card = _quests[c];
            card.SceneObject.SetActive(c < count);
            if (contexts.game.GetEntityWithQuestData(c) is { } track) card.Link(contexts, track);
            card.Setup();
            card.SetButtons(ButtonsActive);
        }
        Hide();
    }

    public void Hide()
    {
        UiTweens.KillAndClear(ref _show);
        if (CanvasGroup is not null) CanvasGroup.Alpha = 0;
        foreach (var card in _quests) card.Hide();
    }

    public void Show(float duration)
    {
        UiTweens.KillAndClear(ref _show);
        if (CanvasGroup is null) return;
        _show = CanvasGroup.DOFade(1, duration).OnComplete(() =>
        {
            foreach (var card in _quests) card.UpdateProgress();
        }).SetTarget(this);
    }

    /// <summary>
    /// A row under the popup in a tall window; a column beside it in a wide one, where the row under the popup ran
    /// over its bottom. Placed again only when the window turns.
    /// </summary>
    public void FrameUpdate(FrameTime time)
    {
        if (Transform.Parent is not { } holder) return;
        var parent = holder.SceneObject.RectTransform();
        var landscape = parent.Rect.Width > parent.Rect.Height;
        if (_landscape == landscape) return;
        _landscape = landscape;
        QuestTrackTemplates.Arrange(SceneObject.RectTransform(), landscape);
        for (var c = 0; c < _quests.Count; c++) QuestTrackTemplates.PlaceCard(_quests[c].SceneObject.RectTransform(), c, landscape);
    }

    protected override void OnDestroyed()
    {
        UiTweens.KillAndClear(ref _show);
        base.OnDestroyed();
    }
}
