using Varnix;

namespace Kestrow.Views.Modal;

/// <summary>
/// The modal stacks, one per category in <see cref="Categories"/> order (the root list builds it with Screen, Popup,
/// ModalPopup): the service, the openings that wait for a calm moment of play, the destroyed-modal hand-off, the
/// history and its screen event, then the stack pops before the pushes. Runs right after the game's features and
/// before the view-creation systems.
/// </summary>
public sealed class ModalFeature : Feature
{
    public ModalFeature(Contexts contexts, ModalCategory[] categories)
    {
        Categories = categories;
        contexts.game.ReplaceModalCategories(categories);
        Add(new InitializeModalServiceSystem(contexts));
        Add(new CalmOpeningsSystem(contexts));
        Add(new RemoveModalWhenDestroyedSystem(contexts));
        Add(new InitializeModalHistorySystem(contexts));
        Add(new AddModalToHistorySystem(contexts));
        Add(new RemoveModalFromHistorySystem(contexts));
        Add(new TrackTopModalSystem(contexts));
        Add(new RemoveModalSystem(contexts));
        Add(new AddModalSystem(contexts));
    }

    public IReadOnlyList<ModalCategory> Categories { get; }
}
