using Kestrow;
using Kestrow.Views;

namespace ScavengerHunt.Views;

public static class HuntPopups
{
    /// <summary>A popup is open over the hunt: one of the modal stack of popups other than the tutorial's overlay, which points at the screen it lies over.</summary>
    public static bool AnyOpen() => AnyOpen(Contexts.sharedInstance.app.GetEntityWithModalStack(ModalCategory.Popup)?.modalStack.Value);

    /// <summary>The same answer for a given stack of popups.</summary>
    public static bool AnyOpen(List<GameEntity>? popups)
    {
        if (popups is not { Count: > 0 } stack) return false;
        for (var i = 0; i < stack.Count; i++)
        {
            if (!stack[i].isScavengerHuntTutorial) return true;
        }
        return false;
    }
}
