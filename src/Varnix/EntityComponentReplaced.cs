namespace Varnix;

public delegate void EntityComponentReplaced(Entity entity, int index, IComponent previousComponent, IComponent newComponent);
