#nullable disable
using Kestrow;
using Platform.Scene;
using Varnix;
using Varnix.CodeGeneration;
using Vexmoor.Ostrane.TrafficPuzzle;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace TrafficPuzzle;

/// <summary>The mode's item inventory and its configuration; set at mode start.</summary>
[TrafficPuzzleMeta, Unique]
public sealed class InventoryComponent : IComponent
{
    public Inventory Value;
    public InventoryConfig Config;
}

/// <summary>The mode's shop configuration; set at mode start.</summary>
[TrafficPuzzleMeta, Unique]
public sealed class ShopConfigComponent : IComponent
{
    public ShopConfig Value;
}

/// <summary>The visuals configuration of the mode; set at mode start.</summary>
[TrafficPuzzleMeta, Unique]
public sealed class VisualsConfigComponent : IComponent
{
    public VisualsConfig Value;
}

/// <summary>The pool of views made from one view template, found by the template.</summary>
[TrafficPuzzleMeta]
public sealed class ObjectPoolComponent : IComponent
{
    [PrimaryEntityIndex] public IGenericView Prefab;
    public ObjectPool<IGenericView> Value;
}

/// <summary>For one view class, the template each pooled view was made from (view to template).</summary>
[TrafficPuzzleMeta]
public sealed class ObjectPoolLookupComponent : IComponent
{
    [PrimaryEntityIndex] public Type Type;
    public Dictionary<IGenericView, IGenericView> Value;
}
