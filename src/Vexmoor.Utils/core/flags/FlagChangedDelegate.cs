using Vexmoor.Utils.Ids;

namespace Vexmoor.Utils.Flags;

public delegate void FlagChangedDelegate(FlagId flag, bool present);
