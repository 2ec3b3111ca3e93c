namespace Vexmoor.Utils.Caching.Resettables;

/// <summary>A cache that can be told to compute again.</summary>
public interface IClearableCache
{
    void ClearCache();
}
