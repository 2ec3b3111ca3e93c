
/*
 * Gives callers a step chain that does nothing: each step method returns the same object, so
 * fluent calls work as usual without a step being recorded or queued.
 */
namespace Vexmoor.Utils.UiViewStack.Builder;

public sealed class NopUiViewStackSequenceBuilder : IUiViewStackSequenceBuilder
{
    /// <summary>
    /// One instance can serve all callers because the class holds no state.
    /// </summary>
    public static readonly NopUiViewStackSequenceBuilder Instance = new();

    public IUiViewStackSequenceBuilder Show<T>(bool instantly = false) => this;
    public IUiViewStackSequenceBuilder HideAndPush<T>(bool instantly = false) => this;
    public IUiViewStackSequenceBuilder Hide<T>(bool instantly = false) => this;
    public IUiViewStackSequenceBuilder ShowLast(bool instantly = false) => this;
    public IUiViewStackSequenceBuilder ShowLastBehindForeground(bool instantly = false) => this;
    public IUiViewStackSequenceBuilder MoveToBackground<T>() => this;
    public IUiViewStackSequenceBuilder MoveToForeground<T>() => this;
    public IUiViewStackSequenceBuilder MoveCurrentToForeground() => this;
    public IUiViewStackSequenceBuilder SetInteractable<T>(bool set) => this;
    public IUiViewStackSequenceBuilder CurrentSetInteractable(bool set) => this;
    /// <summary>
    /// The action is dropped and never invoked, so nothing may depend on it having run.
    /// </summary>
    public IUiViewStackSequenceBuilder Callback(Action callback) => this;
    /// <summary>
    /// Completes at once, even when the token is already cancelled.
    /// </summary>
    public Task Execute(CancellationToken cancellationToken) => Task.CompletedTask;
    public void Execute() { }
}
