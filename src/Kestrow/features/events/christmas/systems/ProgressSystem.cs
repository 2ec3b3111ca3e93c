using Kestrow;
using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace XMas.Systems;

/// <summary>The base of the progress systems: a run reports one amount, however many entities it collected.</summary>
public abstract class ProgressSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected Contexts Contexts { get; } = contexts;

    protected string LevelType => Contexts.game.LevelTypeOrDefault("");

    protected void Progress(QuestType type, int amount) => QuestService.ProgressType(Contexts, type, amount);
}
