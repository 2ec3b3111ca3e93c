using Vexmoor.Utils.Di.Container;

namespace Vexmoor.Utils.Di.Installers;

/// <summary>The container a context handed out, while its handle has not been disposed.</summary>
internal static class ContainerAccess
{
    public static IDiContainer Checked(bool hasValidContainer, IDiContainer? container) =>
        hasValidContainer && container is not null
            ? container
            : throw new MemberAccessException("Tried to get container but it was not created or already disposed");
}
