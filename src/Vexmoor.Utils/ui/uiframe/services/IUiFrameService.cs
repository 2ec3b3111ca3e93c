/*
 * Contract for placing transforms on the layers of the UI frame, ordering them within their layer
 * and taking them off again.
 */
using Platform.Scene;
using Vexmoor.Utils.UiFrame.Layers;

namespace Vexmoor.Utils.UiFrame.Services;

public interface IUiFrameService
{
    void CreateLayers();
    void Register(Transform transform);
    void Register(UiFrameLayer layer, Transform transform);
    void Unregister(Transform transform);
    void MoveToBackground(Transform transform);
    void MoveToForeground(Transform transform);
    void MoveBehindForeground(Transform transform);
}
