
namespace Kestrow.Features.Challenges;

/// <summary>Stores every change of the lives; a spent life below the maximum starts a full recharge when none runs.</summary>
public sealed partial class LifeUserDataSystem
{
    protected override void Written(int lives)
    {
        if (lives < LifeService.MaxLives(contexts) && !contexts.game.hasLifeTimer) contexts.game.ReplaceLifeTimer(LifeService.RechargeSeconds(contexts));
    }
}
