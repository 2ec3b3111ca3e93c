namespace Vexmoor.Utils.Delegates.Generics;

/// <summary>A widget callback: who sent it and with what.</summary>
public delegate void GenericEvent<in TSender, in TEventArgs>(TSender sender, TEventArgs eventArgs);
