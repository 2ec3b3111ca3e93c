
/*
 * Callback that configures a binding through the builder it receives.
 */
namespace Vexmoor.Utils.Di.Container;

public delegate void BindingBuilderDelegate<T>(IDiBindingBuilder<T> bindingBuilder);
