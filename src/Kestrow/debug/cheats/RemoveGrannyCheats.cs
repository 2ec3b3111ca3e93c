using Kestrow.Puzzle.Obstacles;

namespace Kestrow.Debug.Cheats;

public sealed class RemoveGrannyCheats
{
    public void CreateRemoveGrannyUi() => RemoveGrannyService.CreateRemoveGrannyUi(Contexts.sharedInstance);
}
