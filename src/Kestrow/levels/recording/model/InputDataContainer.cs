
namespace Kestrow.Levels.Recording.Model;

/// <summary>A recording of player input, one entry per input.</summary>
public sealed class InputDataContainer
{
    public List<SingleInputData> InputData = [];
}
