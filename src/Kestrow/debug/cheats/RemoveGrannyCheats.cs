/*
 * Creates the remove-granny UI on demand through RemoveGrannyService.
 */
using Kestrow.Puzzle.Obstacles.Views;

namespace Kestrow.Debug.Cheats;

public sealed class RemoveGrannyCheats
{
    public void CreateRemoveGrannyUi() => RemoveGrannyService.CreateRemoveGrannyUi(Contexts.sharedInstance);
}
