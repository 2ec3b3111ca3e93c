namespace Kestrow.Core.Scene;

/// <summary>One render layer chosen in a configuration: an index from 0 to 31 and its mask bit.</summary>
[Serializable]
public sealed class SingleLayer
{
    private int _layerIndex;

    /// <summary>Values outside 0 to 31 are ignored.</summary>
    public int LayerIndex
    {
        get => _layerIndex;
        set
        {
            if (value is >= 0 and <= 31) _layerIndex = value;
        }
    }

    public int Mask => 1 << (_layerIndex % 32);
}
