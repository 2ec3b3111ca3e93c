namespace Varnix;

public delegate void EntityComponentChanged(Entity entity, int index, IComponent component);

public delegate void EntityComponentReplaced(Entity entity, int index, IComponent previousComponent, IComponent newComponent);

public delegate void EntityEvent(Entity entity);
