
/*
 * Contract for composing view changes as a chain: each step returns a builder, and Execute ends
 * the chain. Steps pick a view by type argument, or as the last or current one.
 */
namespace Vexmoor.Utils.UiViewStack.Builder;

public interface IUiViewStackSequenceBuilder
{
    IUiViewStackSequenceBuilder Show<T>(bool instantly = false);
    IUiViewStackSequenceBuilder HideAndPush<T>(bool instantly = false);
    IUiViewStackSequenceBuilder Hide<T>(bool instantly = false);
    IUiViewStackSequenceBuilder ShowLast(bool instantly = false);
    IUiViewStackSequenceBuilder ShowLastBehindForeground(bool instantly = false);
    IUiViewStackSequenceBuilder MoveToBackground<T>();
    IUiViewStackSequenceBuilder MoveToForeground<T>();
    IUiViewStackSequenceBuilder MoveCurrentToForeground();
    IUiViewStackSequenceBuilder SetInteractable<T>(bool set);
    IUiViewStackSequenceBuilder CurrentSetInteractable(bool set);
    IUiViewStackSequenceBuilder Callback(Action callback);
    /// <summary>
    /// Can be awaited and cancelled; the void overload offers neither.
    /// </summary>
    Task Execute(CancellationToken cancellationToken);
    void Execute();
}
