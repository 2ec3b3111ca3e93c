using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Views.Core;
using Kestrow.Views.Ui;
using Platform.UI;
using Vexmoor.Utils.Di.Time;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Localization;

namespace Kestrow.Features.BattlePass.Views;

/// <summary>
/// The token award over the game: when a pass is paid tokens, its counter fades in, counts each level step up while
/// its level badge advances (the last level completed shows the max-level text), waits a moment and fades out.
/// Awards that arrive meanwhile are queued; one that arrives while it waits plays at once without a new fade-in.
/// Each step pops the counter and bursts its tokens from the middle of the screen into the counter's icon; the
/// particles of later steps come out of what is left of the first award's total.
/// </summary>
public sealed class BattlePassTokenScreenView : EngineView, IAnyBattlePassTokensAwardedListener
{
    public float FadeDuration = 0.25f;
    public float TimeActive = 1.2f;
    public CanvasGroup? CanvasGroup;
    public BattlePassTokenUiView? BattlePassTokenUiView;
    public IText0 MaxLevelText = new LocalizedText0("BattlePass.ProgressMaxLevel");

    private readonly List<BattlePassTokenAwardLevelStep> _battlePassTokenAwardLevelSteps = new();
    private BattlePassEntity? _battleListener;
    private CancellationTokenSource? _waitCancellationTokenSource;
    private bool _isPlaying;
    private BattlePassEntity? _activeBattlePass;

    /// <summary>The token particles the award playing has sent so far.</summary>
    public int ParticlesSent { get; private set; }

    public bool IsPlaying => _isPlaying;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _battleListener = contexts.battlePass.CreateListenerEntity(this);
        _battleListener.AddAnyBattlePassTokensAwardedListener(this);
        BattlePassTokenUiView?.SceneObject.SetActive(false);
    }

    public override void Unlink()
    {
        base.Unlink();
        _battleListener?.DestroyListenerEntity(this);
        _battleListener = null;
    }

    public void OnAnyBattlePassTokensAwarded(BattlePassEntity entity, List<BattlePassTokenAwardLevelStep> awardLevelSteps, int totalTokenCount)
    {
        if (awardLevelSteps.Count == 0) return;
        var contexts = _contexts ?? Contexts.sharedInstance;
        var pass = contexts.battlePass.GetBattlePassById(entity.battlePassId.Value);
        _battlePassTokenAwardLevelSteps.AddRange(awardLevelSteps);
        _waitCancellationTokenSource?.Cancel();
        _activeBattlePass = pass;
        // A running routine plays the new steps within the total it started with.
        if (!_isPlaying) AwardTokens(totalTokenCount).RunAsync();
    }

    private async Task AwardTokens(int totalTokenCount)
    {
        _isPlaying = true;
        ParticlesSent = 0;
        while (_battlePassTokenAwardLevelSteps.Count > 0)
        {
            Transform.SetAsLastSibling();
            var firstStep = _battlePassTokenAwardLevelSteps[0];
            BattlePassTokenUiView?.SceneObject.SetActive(true);
            await Fade(0f, 1).ConfigureAwait(true);
            do
            {
                while (_battlePassTokenAwardLevelSteps.Count > 0)
                {
                    totalTokenCount = await PlayStep(firstStep, _battlePassTokenAwardLevelSteps[0], totalTokenCount).ConfigureAwait(true);
                }
                _waitCancellationTokenSource = new CancellationTokenSource();
                await ScaledEngineTimer.Await(TimeSpan.FromSeconds(TimeActive), _waitCancellationTokenSource.Token).ConfigureAwait(true);
                _waitCancellationTokenSource.Dispose();
                _waitCancellationTokenSource = null;
            }
            while (_battlePassTokenAwardLevelSteps.Count > 0);
            await Fade(null, 0).ConfigureAwait(true);
            BattlePassTokenUiView?.SceneObject.SetActive(false);
            // Steps queued during the fade-out start a new run with a fade-in of its own.
        }
        _isPlaying = false;
    }

    /// <summary>Plays <paramref name="item"/> and returns what is left of the award's total for the particles of later steps.</summary>
    private async Task<int> PlayStep(BattlePassTokenAwardLevelStep firstStep, BattlePassTokenAwardLevelStep item, int total)
    {
        var counter = BattlePassTokenUiView;
        if (_activeBattlePass is { isEnabled: true } active) counter?.SetTokenVisual(active.battlePassConfig.Value);
        // The run's first step for every item: the count below starts again from the item's own start at once.
        counter?.SetCurrentLevel(StaticText1.JustTheElement.ToStaticText0(firstStep.BeforeAwardLevel));
        counter?.SetCurrentToken(firstStep.StartTokenAmount);
        var pop = counter?.Pop();
        var diff = item.EndTokenAmount - item.StartTokenAmount;
        var particles = total;
        if (diff < total)
        {
            total -= diff;
            particles = diff;
        }
        if (diff > 0 && _activeBattlePass is { isEnabled: true, hasBattlePassFlyingParticleType: true } pass)
        {
            ParticlesSent += particles;
            (_contexts ?? Contexts.sharedInstance).game.CreateEntity().AddStartFlyingParticles(pass.battlePassFlyingParticleType.Value, ScreenExtensions.HalfSize, particles);
        }
        var levelText = item.AfterAwardLevel < item.MaxLevel ? StaticText1.JustTheElement.ToStaticText0(item.AfterAwardLevel) : MaxLevelText;
        var amount = counter?.UpdateAmount(item.StartTokenAmount, item.EndTokenAmount, levelText);
        _battlePassTokenAwardLevelSteps.Remove(item);
        await Task.WhenAll(pop?.PlayAsync(CancellationToken.None) ?? Task.CompletedTask, amount?.PlayAsync(CancellationToken.None) ?? Task.CompletedTask).ConfigureAwait(true);
        return total;
    }

    private Task Fade(float? from, float to)
    {
        if (CanvasGroup is null) return Task.CompletedTask;
        if (from is { } alpha) CanvasGroup.Alpha = alpha;
        return CanvasGroup.DOFade(to, FadeDuration).PlayAsync(CancellationToken.None);
    }
}
