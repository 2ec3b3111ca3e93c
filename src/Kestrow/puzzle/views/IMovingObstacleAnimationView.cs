using System.Numerics;

namespace Kestrow.Puzzle.Views;

/// <summary>What a granny's model plays: a step, the fall when a car hits her, the stop and the turn of surprise.</summary>
public interface IMovingObstacleAnimationView
{
    void Animate(float duration, Vector2 position, Quaternion rotation);

    void DestroyAnimation(Quaternion rotation, float duration);

    void StopAnimation();

    void Flip();
}
