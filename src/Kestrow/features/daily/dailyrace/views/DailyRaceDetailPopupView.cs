/*
 * Fills the standings popup when it is linked and plays its entrance. The label, slider and group
 * arrays run in parallel with index 0 as first place, so row i shows racer i of ByRank. Link
 * writes the texts and starts one sequence per row through Row; _rows keeps these so that
 * OnDestroyed can bring them to their end. The counts are a snapshot taken in Link.
 */
using System.Globalization;
using System.Numerics;
using Kestrow.Services.Texts;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Daily.DailyRace.Views;

/// <summary>The standings ("DailyRaceDetailPopup"): five rows, first place at the top, the player's row marked, each with its count and prize.</summary>
public sealed class DailyRaceDetailPopupView : ModalUiPopup, IModalDelegate
{
    public const string TemplateName = global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.DetailPopup;

    public UiLabel? DescLabel;
    public UiLabel[] NameLabels = [];
    public UiImage[] Sliders = [];
    public UiImage[] SliderFills = [];
    public SceneObject[] SelfArrow = [];
    public UiLabel[] LevelLabels = [];
    public UiLabel[] LevelDescLabels = [];
    public UiLabel[] RewardLabels = [];
    public CanvasGroup[] SliderCanvasGroups = [];
    public CanvasGroup? ContinueButtonCanvasGroup;
    public UiButtonBase? ContinueButton;
    public DailyRaceTimer? Timer;

    private readonly List<Tween> _rows = [];

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        var config = contexts.config.kestrow;
        var texts = contexts.app.Texts();
        // The floor of 1 is for the fill's division; the description shows the configured number
        // as it is.
        var goal = Math.Max(1, config.DailyRaceGoalLevels);
        if (DescLabel is not null) DescLabel.Text = texts.DailyRaceRacePopupDesc(config.DailyRaceGoalLevels.ToString(CultureInfo.InvariantCulture));
        Timer?.UpdateTime(contexts);
        var mine = global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.PlayerRank(contexts);
        for (var i = 0; i < SliderFills.Length; i++) SliderFills[i].Color = i == mine ? UiPalette.Accent : UiPalette.Gold;
        for (var i = 0; i < SelfArrow.Length; i++) SelfArrow[i].SetActive(i == mine);
        var racers = global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.ByRank(contexts);
        // The shorter of the two lengths ends the loop, so with fewer racers than rows the
        // remaining names and counts stay as they were.
        for (var i = 0; i < racers.Length && i < NameLabels.Length; i++)
        {
            var racer = racers[i];
            var count = racer.DailyRaceLevelAmountOrDefault(0);
            NameLabels[i].Text = racer.isDailyRaceSelf ? texts.DailyRaceStartPopupYou : racer.DailyRacePlayerNameOrDefault("");
            if (i < Sliders.Length) Sliders[i].Image.FillAmount = 0;
            if (i < LevelLabels.Length) LevelLabels[i].Text = count.ToString(CultureInfo.InvariantCulture);
            if (i < LevelDescLabels.Length) LevelDescLabels[i].Text = count == 1 ? "level" : "levels";
            // The cast avoids integer division: 3 of 10 levels gives 0.3 instead of 0. A count
            // past the goal stays at a full bar.
            if (i < SliderCanvasGroups.Length && i < Sliders.Length) _rows.Add(Row(i, Sliders[i], Math.Min(1f, count / (float)goal)));
        }
        // Prizes belong to places, not to racers, so these labels are filled however many racers
        // there are.
        for (var i = 0; i < RewardLabels.Length; i++) RewardLabels[i].Text = "+" + global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.RewardText(config, i);
        if (ContinueButtonCanvasGroup is not null)
        {
            ContinueButtonCanvasGroup.Alpha = 0;
            _rows.Add(UiTweens.Sequence().SetTarget(this).AppendInterval(1.5f).Append(ContinueButtonCanvasGroup.DOFade(1, 0.5f)));
        }
    }

    private Tween Row(int i, UiImage slider, float fill)
    {
        var group = SliderCanvasGroups[i];
        var rect = group.SceneObject.RectTransform();
        // Read before the row is moved 200 down, because this is where the slide has to end.
        var y = rect.AnchoredPosition.Y;
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y - 200);
        group.Alpha = 0;
        var sequence = UiTweens.Sequence().SetTarget(this);
        // Rows start 0.13 s apart. Row 4 slides from 0.52 to 0.92 s and fades in from 0.62 to 0.92
        // s; its slider, appended after both, fills from 0.92 to 1.22 s.
        sequence.Insert(i * 0.13f, rect.DOAnchorPosY(y, 0.4f).SetEase(Ease.OutBack));
        sequence.Insert(i * 0.13f + 0.1f, group.DOFade(1, 0.3f));
        sequence.Append(UiTweens.Manager.Virtual(0f, fill, 0.3f, v => slider.Image.FillAmount = v));
        return sequence;
    }

    public void AddListeners() => ContinueButton?.AddClickListener(_ => Close());

    public void RemoveListeners() => ContinueButton?.RemoveAllClickListeners();

    private void Close()
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }

    public override void OnDestroyed(GameEntity entity)
    {
        // Completed rather than just killed, so each row ends at its rest position, which Row
        // would read again if this view were linked anew.
        foreach (var row in _rows) row.Complete();
        _rows.Clear();
        this.KillTweens();
        base.OnDestroyed(entity);
    }
}
