using Kestrow.Views.Splash;
using Platform.Logging;
using Platform.Scene;

namespace Kestrow.App.Bootstrap;

/// <summary>
/// The loading bar's model: start-up in 11 steps. Each step jumps the value to step / 11 and eases it towards the
/// next step, halving the gap every half second: value = s/N + (1/N)(1 − 2^(−2t)), unclamped, with t the seconds
/// since the last step. The value goes to the splash screen view and to the <c>Progress</c> of an App entity.
/// </summary>
public sealed class LoadingProgress
{
    private const float _progressSpeed = 2.0f;

    private readonly int _totalSteps = 11;
    private readonly DateTime _launchTime;
    private readonly AppEntity _progressEntity;
    private readonly SceneObject? _tempLoader;
    private readonly SplashScreenView? _tempSplashScreen;
    private int _currentStep;
    private DateTime _lastProgressChangedTime = DateTime.MinValue;

    public LoadingProgress(Contexts contexts, SceneObject? firstLoadingScreen, SplashScreenView? splashScreenView)
    {
        _launchTime = TimeService.Instance.Now;
        _progressEntity = contexts.app.CreateEntity();
        _tempLoader = firstLoadingScreen;
        _tempSplashScreen = splashScreenView;
    }

    public int CurrentStep => _currentStep;

    public int TotalSteps => _totalSteps;

    /// <summary>The value at step <paramref name="step"/> after <paramref name="secondsSinceStep"/> seconds, in single precision.</summary>
    public static float Value(int step, int totalSteps, float secondsSinceStep) =>
        (float)step / totalSteps + 1f / totalSteps * (1f - MathF.Pow(2f, -_progressSpeed * secondsSinceStep));

    /// <summary>The next step, then one frame's wait, so the bar is drawn before the work after it starts.</summary>
    public async Task NextStepAsync()
    {
        OnProgressChanged(_currentStep + 1);
        await Ostrane.Features.Shared.Extensions.AsyncExtensions.WaitForFrame(1);
    }

    public void NextStep() => OnProgressChanged(_currentStep + 1);

    public void LastStep() => OnProgressChanged(_totalSteps);

    public void UpdateProgress()
    {
        var seconds = (float)(TimeService.Instance.Now - _lastProgressChangedTime).TotalSeconds;
        var value = Value(_currentStep, _totalSteps, seconds);
        if (_tempSplashScreen is { IsDestroyed: false } splash) splash.UpdateProgress(value);
        _progressEntity.ReplaceProgress(value);
    }

    /// <summary>Destroys the first loading screen at once (not at the end of the frame).</summary>
    public void DestroyTempLoader() => _tempLoader?.Destroy();

    private void OnProgressChanged(int step)
    {
        _currentStep = step;
        EngineLog.Info(string.Format("[{0:g}] Loading progress: {1}", TimeService.Instance.Now - _launchTime, step));
        _lastProgressChangedTime = TimeService.Instance.Now;
        UpdateProgress();
    }
}
