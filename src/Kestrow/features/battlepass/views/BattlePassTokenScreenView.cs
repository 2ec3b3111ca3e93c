using Platform.Core;
using Platform.Scene;
using Platform.UI;

/// <summary>
/// The token award over the game: when a pass is paid tokens, its counter fades in, counts each level step up while
/// its level badge advances (the last level completed shows the max-level text), waits a moment and fades out.
/// Awards that arrive meanwhile are queued; one that arrives while it waits plays at once without a new fade-in.
/// </summary>
public sealed class BattlePassTokenScreenView : EngineView, IAnyBattlePassTokensAwardedListener, IFrameUpdatable
{
    public const float FadeDuration = 0.25f;
    public const float TimeActive = 1.2f;
    public const float StepDuration = 0.6f;

    public CanvasGroup? CanvasGroup;
    public SceneObject? Counter;
    public UiImage? IconImage;
    public UiLabel? MoneyText;
    public UiLabel? LevelLabel;
    public UiImage? ProgressImage;

    private readonly Queue<BattlePassTokenAwardLevelStep> _battlePassTokenAwardLevelSteps = new();
    private BattlePassEntity? _battleListener;
    private BattlePassEntity? _activeBattlePass;
    private Phase _phase = Phase.Idle;
    private float _phaseTime;
    private BattlePassTokenAwardLevelStep? _current;

    private enum Phase
    {
        Idle,
        FadeIn,
        Count,
        Wait,
        FadeOut,
    }

    public bool IsPlaying => _phase != Phase.Idle;

    public string ShownTokens => MoneyText?.Text ?? "";

    public string ShownLevel => LevelLabel?.Text ?? "";

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _battleListener = contexts.battlePass.CreateListenerEntity(this);
        _battleListener.AddAnyBattlePassTokensAwardedListener(this);
        Counter?.SetActive(false);
    }

    public override void Unlink()
    {
        base.Unlink();
        _battleListener?.DestroyListenerEntity(this);
        _battleListener = null;
    }

    public void OnAnyBattlePassTokensAwarded(BattlePassEntity entity, List<BattlePassTokenAwardLevelStep> awardLevelSteps, int totalTokenCount)
    {
        if (awardLevelSteps.Count == 0 || _contexts is null) return;
        _activeBattlePass = _contexts.battlePass.GetBattlePassById(entity.battlePassId.Value);
        foreach (var step in awardLevelSteps) _battlePassTokenAwardLevelSteps.Enqueue(step);
        if (_phase == Phase.Wait) NextStep();
        else if (_phase == Phase.Idle) Begin(Phase.FadeIn);
    }

    public void FrameUpdate(FrameTime time)
    {
        if (_phase == Phase.Idle) return;
        _phaseTime += time.UnscaledDeltaTime;
        switch (_phase)
        {
            case Phase.FadeIn:
                SetAlpha(_phaseTime / FadeDuration);
                if (_phaseTime >= FadeDuration) NextStep();
                break;
            case Phase.Count:
                ShowCount(Math.Clamp(_phaseTime / StepDuration, 0f, 1f));
                if (_phaseTime >= StepDuration) NextStep();
                break;
            case Phase.Wait:
                if (_phaseTime >= TimeActive) Begin(Phase.FadeOut);
                break;
            case Phase.FadeOut:
                SetAlpha(1 - _phaseTime / FadeDuration);
                if (_phaseTime < FadeDuration) break;
                Counter?.SetActive(false);
                if (_battlePassTokenAwardLevelSteps.Count > 0) Begin(Phase.FadeIn);
                else _phase = Phase.Idle;
                break;
        }
    }

    private void Begin(Phase phase)
    {
        _phase = phase;
        _phaseTime = 0;
        if (phase != Phase.FadeIn) return;
        Counter?.SetActive(true);
        SetAlpha(0);
        if (_activeBattlePass is { } pass && IconImage is not null) IconImage.Color = pass.battlePassConfig.Value.BattlePassThemeConfiguration.ThemeCurrencySprite;
        if (_battlePassTokenAwardLevelSteps.TryPeek(out var first)) ShowStep(first, first.StartTokenAmount, first.BeforeAwardLevel);
    }

    private void NextStep()
    {
        if (_current is not null) ShowCount(1);
        if (!_battlePassTokenAwardLevelSteps.TryDequeue(out var step))
        {
            _current = null;
            Begin(Phase.Wait);
            return;
        }
        _current = step;
        Begin(Phase.Count);
        ShowCount(0);
    }

    private void ShowCount(float t)
    {
        if (_current is not { } step) return;
        var value = (int)(step.StartTokenAmount + (step.EndTokenAmount - step.StartTokenAmount) * t);
        ShowStep(step, value, t >= 1 ? step.AfterAwardLevel : step.BeforeAwardLevel);
    }

    private void ShowStep(BattlePassTokenAwardLevelStep step, int tokens, int level)
    {
        if (MoneyText is not null) MoneyText.Text = BattlePassTexts.Number(tokens);
        if (ProgressImage is not null) ProgressImage.Image.FillAmount = level > step.BeforeAwardLevel ? 1f : Math.Clamp((float)tokens / LevelCost(step), 0f, 1f);
        if (LevelLabel is null) return;
        LevelLabel.Text = level < step.MaxLevel ? BattlePassTexts.Number(level + 1) : MaxLevelText();
    }

    private int LevelCost(BattlePassTokenAwardLevelStep step)
    {
        var levels = _activeBattlePass?.battlePassConfig.Value.BattlePassSettingsConfiguration.BattlePassInstanceLevelConfigurations;
        return levels is not null && step.BeforeAwardLevel < levels.Count ? Math.Max(levels[step.BeforeAwardLevel].LevelUpCost, 1) : Math.Max(step.EndTokenAmount, 1);
    }

    private string MaxLevelText() => _contexts?.app.Texts().BattlePassProgressMaxLevel ?? "";

    private void SetAlpha(float alpha)
    {
        if (CanvasGroup is not null) CanvasGroup.Alpha = Math.Clamp(alpha, 0f, 1f);
    }
}
