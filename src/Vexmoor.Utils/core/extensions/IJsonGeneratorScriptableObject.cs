
namespace Vexmoor.Utils.Extensions;

/// <summary>A configuration asset that turns its record into JSON text.</summary>
public interface IJsonGeneratorScriptableObject
{
    void GenerateJson();
    string GenerateCopyJson();
}
