using Platform.Mathematics;

namespace Kestrow;

/// <summary>One car of a level asset.</summary>
public record struct CarData
{
    public CarData()
    {
        HitBox = [];
    }

    /// <summary>Carried in the asset; nothing in the game reads it.</summary>
    public float SortingId;

    /// <summary>The cells the car covers.</summary>
    public List<Vector2Int> HitBox;

    /// <summary>The car is the target vehicle of an unblock level.</summary>
    public bool UnblockObject;

    /// <summary>Hit points; 0 means the car cannot be damaged.</summary>
    public byte Health;
}
