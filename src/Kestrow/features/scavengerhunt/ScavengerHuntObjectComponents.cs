#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace ScavengerHunt;

/// <summary>Marks a hidden-object entity; OpenSceneSystem creates one per entry of the hunt data.</summary>
public sealed class CollectableComponent : IComponent
{
}

/// <summary>Group id, on hidden objects, group entries of the bottom panel and the progress popup's entity.</summary>
public sealed class ObjectGroupComponent : IComponent
{
    [EntityIndex] public string Value;
}

/// <summary>Index of a hidden object within its group.</summary>
public sealed class ObjectIndexComponent : IComponent
{
    public int Value;
}

/// <summary>Metadata of one group, on an entity of its own; the group's scene object creates it.</summary>
public sealed class ObjectGroupMetaDataComponent : IComponent
{
    [PrimaryEntityIndex] public string Id;
    public Platform.UI.Sprite Icon;
    public string LocalizationKey;
}

/// <summary>The hidden object has been found.</summary>
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed)]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class CollectedComponent : IComponent
{
}

/// <summary>Diagonal of the hidden object's picture bounds, in world units; replaced by CollectableView.</summary>
public sealed class SpriteScaleComponent : IComponent
{
    public float Value;
}
