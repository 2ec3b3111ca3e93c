/// <summary>A product of the purchase catalogue: its catalogue name, store ids and kind.</summary>
public class ScriptableIapProduct
{
    public string Name = "";
    public List<string> StoreIds = new();
    public string ProductType = "";
}
