/*
 * Creates a new game entity for each experience request; both CollectExperienceAt overloads build
 * on CollectExperience and then attach the source point, which IdleGainExperienceSystem reads when
 * it adds the amount.
 */
using System.Numerics;

namespace Kestrow.Features.Idle.Systems;

/// <summary>Requests of idle experience, optionally with the point its particles fly from.</summary>
public static class GameContextExperienceExtensions
{
    public static GameEntity CollectExperience(this GameContext context, int amount)
    {
        var entity = context.CreateEntity();
        entity.AddIdleGainExperience(amount);
        return entity;
    }

    /// <summary>
    /// The point is already in screen coordinates, so the particles start there without a camera.
    /// </summary>
    public static GameEntity CollectExperienceAt(this GameContext context, Vector2 screenPosition, int amount)
    {
        var entity = context.CollectExperience(amount);
        entity.AddCurrencySourceScreen(screenPosition);
        return entity;
    }

    /// <summary>
    /// The point is projected through the idle world's camera, or else the game's; with neither,
    /// the experience still counts but no particles fly.
    /// </summary>
    public static GameEntity CollectExperienceAt(this GameContext context, Vector3 worldPosition, int amount)
    {
        var entity = context.CollectExperience(amount);
        entity.AddCurrencySourceWorld(worldPosition);
        return entity;
    }
}
