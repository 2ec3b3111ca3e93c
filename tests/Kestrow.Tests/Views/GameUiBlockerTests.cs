/*
 * Opens and closes modals against the GameUiFeature and checks when the HUD counts as hidden,
 * which is while the blockers set has entries. The feature keeps that set on one entity and
 * updates it on Execute, so each change to a modal is followed by a run. A counter on the entity's
 * replace event shows that the set is written only when its content changes.
 */
using Kestrow.Tests.Harness;
using Kestrow.Views;
using Kestrow.Views.GameUi;

namespace Kestrow.Tests.Views;

public sealed class GameUiBlockerTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Isolate().WithContexts(new global::Kestrow.Contexts());
    /// <summary>
    /// Field initialisers run from top to bottom, so the shared instance is read after the isolated
    /// world has been given its contexts.
    /// </summary>
    private readonly global::Kestrow.Contexts _contexts = global::Kestrow.Contexts.sharedInstance;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Counted_modals_hide_the_hud_until_the_last_one_closes_and_the_set_is_replaced_only_when_it_changes()
    {
        var feature = new GameUiFeature(_contexts);
        feature.CommitChanges();
        feature.Initialize();
        var game = _contexts.game;
        var replaced = 0;
        // Subscribed after Initialize, when the blockers entity exists, and limited to the
        // blockers component so that other replacements on the entity do not count.
        game.gameUiBlockersEntity.OnComponentReplaced += (_, index, _, _) => replaced += index == GameComponentsLookup.GameUiBlockers ? 1 : 0;
        GameEntity Open(bool ignored)
        {
            var modal = game.CreateEntity();
            modal.AddModalCategory(ModalCategory.Popup);
            modal.isGameUiIgnoreModal = ignored;
            modal.isModal = true;
            feature.Execute();
            return modal;
        }
        bool Hidden() => game.gameUiBlockers.Value.Count > 0;

        var reminder = Open(ignored: true); // a reminder over the level leaves the HUD up
        Assert.False(Hidden());
        Assert.Equal(0, replaced);

        var first = Open(ignored: false);
        var second = Open(ignored: false);
        Assert.True(Hidden());
        // Two blocking modals but one replacement: the second finds the set already filled and
        // leaves it alone.
        Assert.Equal(1, replaced);

        first.isModal = false;
        first.isDestroyed = true;
        feature.Execute();
        Assert.True(Hidden());
        Assert.Equal(1, replaced); // the set did not change: no event

        second.isModal = false;
        second.isDestroyed = true;
        feature.Execute();
        Assert.False(Hidden());
        Assert.Equal(2, replaced);
        // The reminder is still open at the end, so the HUD came back with a modal on screen.
        Assert.True(reminder.isModal);
    }
}
