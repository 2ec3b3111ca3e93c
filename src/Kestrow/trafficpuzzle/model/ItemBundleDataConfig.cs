/*
 * Gives several items as one, applying them in array order with the same source; nested bundles
 * recurse through Apply.
 */
using System.Numerics;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

public sealed class ItemBundleDataConfig(params ItemDataConfig[] items) : ItemDataConfig
{
    public ItemDataConfig[] Items { get; } = items;

    public override ItemType Type => ItemTypes.Bundle;

    public override void Apply(Vector2? source)
    {
        foreach (var item in Items) item.Apply(source);
    }
}
