using Vexmoor.Utils.Di.Container;

namespace Vexmoor.Utils.Di.Installers;

/// <summary>An installer kept in a configuration asset.</summary>
public abstract class ConfigAssetInstaller : IInstaller
{
    public abstract void Install(IDiContainerBuilder b);
}
