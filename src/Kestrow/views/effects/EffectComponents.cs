#nullable disable
using System.Numerics;
using Platform.UI;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Views.Effects;

/// <summary>Tint of an effect entity, when its creator gives one; set by the effect factory.</summary>
public sealed class EffectColorComponent : IComponent
{
    public Color Value;
}

/// <summary>
/// Position of an effect entity relative to its parent, when its creator gives one; set by the effect factory.
/// </summary>
public sealed class EffectPositionComponent : IComponent
{
    public Vector3 Value;
}

/// <summary>
/// Rotation of an effect entity relative to its parent, when its creator gives one; set by the effect factory.
/// </summary>
public sealed class EffectRotationComponent : IComponent
{
    public Quaternion Value;
}

/// <summary>Scale of an effect entity, when its creator gives one; set by the effect factory.</summary>
public sealed class EffectScaleComponent : IComponent
{
    public Vector3 Value;
}
