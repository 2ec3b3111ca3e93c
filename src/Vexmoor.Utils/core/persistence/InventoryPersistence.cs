using Vexmoor.Utils.Ids;
using Vexmoor.Utils.Persistence;

namespace Vexmoor.Utils.Inventory;

/// <summary>The stored form of one item.</summary>
public sealed class SerializableInventoryItemData
{
    public Guid Guid;
    public int Amount;
}

/// <summary>The stored inventory record.</summary>
public sealed class InventorySerializableData
{
    public List<SerializableInventoryItemData> SerializableInventoryItemDatas = [];

    public List<InventoryEntry> ToInventoryEntries() =>
        SerializableInventoryItemDatas.ConvertAll(d => new InventoryEntry(InventoryItemId.FromGuid(d.Guid), d.Amount));

    public static List<SerializableInventoryItemData> FromInventoryEntries(IEnumerable<InventoryEntry> entries) =>
        entries.Select(e => new SerializableInventoryItemData { Guid = e.InventoryItemId.ToGuid(), Amount = e.Amount }).ToList();
}

public interface IInventoryPersistenceDatas : IPersistenceData
{
    ISerializableData<InventorySerializableData> InventorySerializableData { get; }
}

/// <summary>The inventory record under the preference key "Vexmoor.Utils.Inventory".</summary>
public sealed class InventoryPersistenceDatas(IStorageMethod preferenceStorage) : IInventoryPersistenceDatas
{
    public const string LocalPath = "Vexmoor.Utils.Inventory";

    public ISerializableData<InventorySerializableData> InventorySerializableData { get; } =
        new SerializableData<InventorySerializableData>(preferenceStorage, LocalPath);

    public Task Load(CancellationToken cancellationToken) => InventorySerializableData.Load(cancellationToken);

    public Task Save(CancellationToken cancellationToken) => InventorySerializableData.Save(cancellationToken);
}

public interface IInventoryPersistenceService
{
    void Enable();
    void Disable();
}

/// <summary>Saves the whole inventory after each change while enabled; changes while disabled are saved at the next enable.</summary>
public sealed class InventoryPersistenceService : DirtyRecordSaver, IInventoryPersistenceService
{
    private readonly IInventoryService _inventoryService;
    private readonly IInventoryPersistenceDatas _inventoryPersistenceDatas;

    public InventoryPersistenceService(IInventoryService inventoryService, IInventoryPersistenceDatas inventoryPersistenceDatas)
    {
        _inventoryService = inventoryService;
        _inventoryPersistenceDatas = inventoryPersistenceDatas;
        _inventoryService.OnChanged += OnChanged;
    }

    protected override void Write()
    {
        var record = _inventoryPersistenceDatas.InventorySerializableData;
        record.Data.SerializableInventoryItemDatas = InventorySerializableData.FromInventoryEntries(_inventoryService.InventoryEntries);
        record.SaveAsync();
    }
}
