namespace Varnix;

public delegate void EntityComponentChanged(Entity entity, int index, IComponent component);
