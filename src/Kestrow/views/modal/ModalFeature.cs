using Varnix;

namespace Kestrow.Views.Modal;

/// <summary>
/// The modal stacks, one per category in the order Screen, Popup, ModalPopup: the service, the destroyed-modal
/// hand-off, the history and its screen event, then the stack pops before the pushes. Runs right after the game's
/// features (and the calm openings, <see cref="CalmOpeningsSystem"/>) and before the view-creation systems.
/// </summary>
public sealed class ModalFeature : Feature
{
    public ModalFeature(Contexts contexts)
    {
        contexts.game.ReplaceModalCategories([ModalCategory.Screen, ModalCategory.Popup, ModalCategory.ModalPopup]);
        Add(new InitializeModalServiceSystem(contexts));
        Add(new RemoveModalWhenDestroyedSystem(contexts));
        Add(new InitializeModalHistorySystem(contexts));
        Add(new AddModalToHistorySystem(contexts));
        Add(new RemoveModalFromHistorySystem(contexts));
        Add(new TrackTopModalSystem(contexts));
        Add(new RemoveModalSystem(contexts));
        Add(new AddModalSystem(contexts));
    }
}
