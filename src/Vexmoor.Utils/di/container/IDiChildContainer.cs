
namespace Vexmoor.Utils.Di.Container;

/// <summary>A container built with its parent's and falling back to it.</summary>
public interface IDiChildContainer : IDiResolveContainer, IDiBindingTarget;
