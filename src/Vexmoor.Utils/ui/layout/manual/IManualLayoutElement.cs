
/*
 * Gives the length a child takes up along its layout's axis.
 */
namespace Vexmoor.Utils.Layout.Manual;

public interface IManualLayoutElement
{
    float Size { get; }
}
