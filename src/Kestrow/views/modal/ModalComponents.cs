#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Views.Modal;

/// <summary>
/// The entity is an open screen or popup of a modal stack; its addition pushes the entity onto its category's stack
/// and its removal pops it.
/// </summary>
public sealed class ModalComponent : IComponent
{
}

/// <summary>The modal stack a screen or popup entity joins.</summary>
public sealed class ModalCategoryComponent : IComponent
{
    public ModalCategory Value;
}

/// <summary>The modal categories that have a stack, in stack-walking order; set by <c>ModalFeature</c>.</summary>
[Unique]
public sealed class ModalCategoriesComponent : IComponent
{
    public ModalCategory[] Value;
}

/// <summary>Modal entities in the order in which they last became top of their stack, most recent last.</summary>
[Unique]
public sealed class ModalHistoryComponent : IComponent
{
    public List<GameEntity> Value;
}

/// <summary>
/// The state last given to a modal entity by its stack; written only by <c>AddModalSystem</c> and
/// <c>RemoveModalSystem</c>.
/// </summary>
public sealed class ModalStateComponent : IComponent
{
    public ModalState Value;
}

/// <summary>
/// The entity is the top of its category's modal stack; written by <c>AddModalSystem</c> and
/// <c>RemoveModalSystem</c>.
/// </summary>
[Event(EventTarget.Self), Event(EventTarget.Self, EventType.Removed)]
public sealed class TopModalComponent : IComponent
{
}

/// <summary>
/// Completion that a caller awaits until a screen or popup is done with; the view completes it with true when the
/// player leaves.
/// </summary>
public sealed class AsyncCanvasViewComponent : IComponent
{
    public TaskCompletionSource<bool> Value;
}

/// <summary>
/// Leaves the entity out of the modals that hide the game screen; set by <c>MenuBarLoadSystem</c> on the menu bar.
/// </summary>
public sealed class IgnoreModalComponent : IComponent
{
}

/// <summary>A modal that leaves the game screen visible: the game-screen blocker does not count it.</summary>
public sealed class GameUiIgnoreModalComponent : IComponent
{
}

/// <summary>While the top modal of a stack has it, that stack's popup background is hidden.</summary>
public sealed class GameUiIgnorePopupBackgroundComponent : IComponent
{
}

/// <summary>While the top modal of a stack has it, that stack's popup background is hidden (reward popups).</summary>
public sealed class HidePopupBackgroundComponent : IComponent
{
}
