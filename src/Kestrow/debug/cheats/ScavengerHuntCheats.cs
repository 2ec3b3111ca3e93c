/*
 * Moves the scavenger hunt to chosen points by writing its state directly. The collect commands
 * set or clear the collected flag on the hunt's objects, and NextSequence does so only for the
 * groups HuntSequence reports as open. SkipTimedEvent changes the end time, in memory and in the
 * preferences. FinishRoutine raises the completion flags itself and leaves the objects' collected
 * flags as they are.
 */
using Kestrow.App;
using Kestrow.Features.ScavengerHunt.Systems;
using Kestrow.UserData.Backend;
using Kestrow.Views;
using Kestrow.Views.Haptics;

namespace Kestrow.Debug.Cheats;

[Cheat("Scavenger Hunt")]
public sealed class ScavengerHuntCheats
{
    private static GameEntity[] Collectables() => Contexts.sharedInstance.game.GetGroup(GameMatcher.ScavengerHuntCollectable).GetEntities();

    public void CollectAll()
    {
        foreach (var collectable in Collectables()) collectable.isScavengerHuntCollected = true;
    }

    public void CollectAllButOne()
    {
        // One array serves both steps, so the object released at the end is among those just
        // collected.
        var collectables = Collectables();
        foreach (var collectable in collectables) collectable.isScavengerHuntCollected = true;
        // The length check covers a hunt without objects, where taking the last element would
        // throw.
        if (collectables.Length > 0) collectables[^1].isScavengerHuntCollected = false;
    }

    public void CollectAllButOnePerGroup()
    {
        // Objects without a group do not match and keep their state.
        var grouped = Contexts.sharedInstance.game.GetGroup(GameMatcher.AllOf(GameMatcher.ScavengerHuntCollectable, GameMatcher.ScavengerHuntObjectGroup)).GetEntities();
        foreach (var group in grouped.GroupBy(c => c.scavengerHuntObjectGroup.Value))
        {
            var members = group.ToArray();
            foreach (var collectable in members) collectable.isScavengerHuntCollected = true;
            // GroupBy yields no empty groups, so a last member exists. A group of three ends with
            // two collected, a group of one with none.
            members[^1].isScavengerHuntCollected = false;
        }
    }

    public void UncollectAll()
    {
        foreach (var collectable in Collectables()) collectable.isScavengerHuntCollected = false;
    }

    /// <summary>Finds every object of the groups the current step opens, so the hunt moves on to its next step.</summary>
    public void NextSequence()
    {
        var contexts = Contexts.sharedInstance;
        var grouped = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ScavengerHuntCollectable, GameMatcher.ScavengerHuntObjectGroup));
        // Which groups are open is decided by HuntSequence from the grouped objects; the loop then
        // collects whole groups, including members already found.
        foreach (var group in HuntSequence.OpenGroups(contexts, grouped, fromCurrentStep: true))
        {
            foreach (var collectable in global::ScavengerHunt.Systems.GameContextExtensions.GetCollectablesByGroup(contexts.game, group)) collectable.isScavengerHuntCollected = true;
        }
    }

    /// <summary>Ends the running hunt now, in the game and under the key the hunt reads at start, so the end holds after a restart.</summary>
    public void SkipTimedEvent()
    {
        var now = TimeService.Instance.UtcNow;
        // The clock is read once, so the end in the game and the stored end are the same moment.
        Contexts.sharedInstance.game.ReplaceScavengerHuntEventEndDateTime(now);
        // Key and format come from the system that owns the stored value; a format of its own here
        // could leave text that system does not expect.
        GamePreferences.Store.SetString(global::ScavengerHunt.Systems.InitializeEventEndDateTimeSystem.Key, global::ScavengerHunt.Systems.InitializeEventEndDateTimeSystem.Format(now));
    }

    /// <summary>Completes the hunt as its last find would: the flags, a haptic tap and the complete popup.</summary>
    public void FinishRoutine()
    {
        var contexts = Contexts.sharedInstance;
        // Both flags are set before the popup is requested, so the hunt already counts as complete
        // when it appears.
        contexts.game.isFirstTimeHuntCompleted = true;
        contexts.game.isHuntComplete = true;
        contexts.app.RequestImpact(ImpactFeedback.Medium);
        contexts.game.CreateAppPopup(global::ScavengerHunt.Systems.HuntCompleteSystem.CompletePopup, false);
    }

    public int MagnifyingGlassCount
    {
        get => Contexts.sharedInstance.game.ScavengerHuntHintAmountOrDefault(0);
        // Negative input is stored as 0, so -3 gives no magnifying glasses. The getter also gives
        // 0 when no amount has been set.
        set => Contexts.sharedInstance.game.ReplaceScavengerHuntHintAmount(Math.Max(0, value));
    }
}
