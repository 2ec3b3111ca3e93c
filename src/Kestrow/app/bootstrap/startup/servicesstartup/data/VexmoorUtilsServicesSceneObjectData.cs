using Platform.Scene;

namespace Vexmoor.Utils.ServicesStartup.Data;

/// <summary>The scene object that carries the services' scene components.</summary>
public sealed record VexmoorUtilsServicesSceneObjectData(SceneObject ServicesSceneObject);
