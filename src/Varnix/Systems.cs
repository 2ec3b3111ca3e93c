namespace Varnix;

/// <summary>
/// A run list and a folder at once. <see cref="Add"/> and <see cref="Insert"/> record where each
/// system belongs; nothing runs until <see cref="CommitChanges"/> on the root of the tree places
/// every record in its folder, orders each folder and rebuilds its four pass lists. A folder is
/// identified by its class, so a tree holds each system class once.
/// </summary>
public abstract class Systems : IInitializeSystem, IExecuteSystem, ICleanupSystem, ITearDownSystem
{
    private readonly List<ISystem> _allSystems = new();
    private readonly List<IInitializeSystem> _initializeSystems = new();
    private readonly List<IExecuteSystem> _executeSystems = new();
    private readonly List<ICleanupSystem> _cleanupSystems = new();
    private readonly List<ITearDownSystem> _tearDownSystems = new();
    private readonly List<InsertInstructions> _allInstructions = new();
    private readonly List<InsertInstructions> _actualInstructions = new();
    private readonly Dictionary<Type, List<Type>> _dependencies = new();
    private readonly List<InsertInstructions> _added = new();
    private readonly PassGate _executeGate = new();
    private readonly PassGate _cleanupGate = new();
    private bool? _gatesOwnPasses;

    /// <summary>Places the system here, to run after the system added before it.</summary>
    public Systems Add(ISystem system)
    {
        if (system == null)
        {
            throw new VarnixException("Null reference sent to " + GetType() + "::Add",
                "Check for Null reference before adding systems");
        }

        var lastAdded = _added.Count > 0 ? _added[^1] : null;
        var record = CreateInstruction(system, null, lastAdded?.Type, null);
        lastAdded?.Before.Add(record.Type);
        _added.Add(record);
        return this;
    }

    /// <summary>
    /// Records that the system belongs to the folder of class <paramref name="folder"/> (this one when
    /// absent), after the system of class <paramref name="after"/> and before that of
    /// <paramref name="before"/>. It is placed by the next commit of a tree holding such a folder.
    /// </summary>
    public Systems Insert(ISystem system, Type? folder = null, Type? after = null, Type? before = null)
    {
        if (system == null)
        {
            throw new VarnixException("Null reference sent to " + GetType() + "::Insert",
                "Check for Null reference before inserting systems");
        }

        CreateInstruction(system, folder, after, before);
        return this;
    }

    private InsertInstructions CreateInstruction(ISystem system, Type? folder, Type? after, Type? before)
    {
        var record = new InsertInstructions(system, this, folder ?? GetType(), after, before);
        _allInstructions.Add(record);
        if (record.TargetFeature == GetType())
        {
            record.CurrentFeature = this;
            _actualInstructions.Add(record);
        }
        return record;
    }

    /// <summary>
    /// Removes the record this object made for the system. A removed folder takes back everything it
    /// and its sub-folders placed anywhere in the tree. Run lists change only at the next commit.
    /// </summary>
    public void Remove(ISystem? system)
    {
        if (system == null)
        {
            return;
        }

        var record = _allInstructions.Find(r => ReferenceEquals(r.System, system))
                     ?? throw new VarnixException("There is no system " + system.GetType() + " in " + GetType() + ",",
                         "When removing system be sure that it exists");

        if (system is Systems folder)
        {
            for (var i = folder._allInstructions.Count - 1; i >= 0; i--)
            {
                TakeBack(folder._allInstructions[i]);
            }
            // Its groups outlive it: they must not keep waking (and holding) a tree that left.
            folder.ReleaseWakes();
        }

        record.CurrentFeature?._actualInstructions.Remove(record);
        _allInstructions.Remove(record);
        _added.Remove(record);
    }

    private static void TakeBack(InsertInstructions record)
    {
        if (record.System is Systems folder)
        {
            foreach (var child in folder._allInstructions)
            {
                TakeBack(child);
            }
        }

        record.CurrentFeature?._actualInstructions.Remove(record);
        record.OriginFeature._actualInstructions.Add(record);
        record.CurrentFeature = record.OriginFeature;
    }

    /// <summary>Places every record of the tree rooted here, then orders every folder, root first.</summary>
    public virtual Systems CommitChanges()
    {
        // Checked first, before anything moves; a folder reached twice is a repeated class too, so the
        // walks below never loop.
        CheckForDuplicates();

        var folders = new Dictionary<Type, Systems> { [GetType()] = this };
        var folderOrder = new List<Systems> { this };
        foreach (var record in TreeRecords())
        {
            if (record.System is Systems folder)
            {
                folders[folder.GetType()] = folder;
                folderOrder.Add(folder);
            }
        }

        foreach (var record in TreeRecords())
        {
            if (folders.TryGetValue(record.TargetFeature, out var target)
                && record.CurrentFeature?.GetType() != record.TargetFeature)
            {
                record.CurrentFeature?._actualInstructions.Remove(record);
                target._actualInstructions.Add(record);
                record.CurrentFeature = target;
            }
        }

        foreach (var folder in folderOrder)
        {
            folder.Sort();
        }
        return this;
    }

    private void CheckForDuplicates()
    {
        var types = new HashSet<Type> { GetType() };
        CheckForDuplicates(this, types);
    }

    private static void CheckForDuplicates(Systems folder, HashSet<Type> types)
    {
        foreach (var record in folder._allInstructions)
        {
            if (!types.Add(record.Type))
            {
                throw new VarnixException("System " + record.Type + " has been added twice",
                    "Don't add the same system twice.");
            }
            if (record.System is Systems subFolder)
            {
                CheckForDuplicates(subFolder, types);
            }
        }
    }

    /// <summary>Every record of the origin tree, depth-first pre-order.</summary>
    private List<InsertInstructions> TreeRecords()
    {
        var records = new List<InsertInstructions>();
        CollectRecords(this, records);
        return records;
    }

    private static void CollectRecords(Systems folder, List<InsertInstructions> records)
    {
        foreach (var record in folder._allInstructions)
        {
            records.Add(record);
            if (record.System is Systems subFolder)
            {
                CollectRecords(subFolder, records);
            }
        }
    }

    /// <summary>
    /// Orders the records placed here by their after and before constraints and rebuilds the run
    /// lists. On a cycle the run lists stay empty and the record order is kept.
    /// </summary>
    private void Sort()
    {
        for (var i = _allSystems.Count - 1; i >= 0; i--)
        {
            RemoveInternal(_allSystems[i]);
        }

        _dependencies.Clear();
        foreach (var record in _actualInstructions)
        {
            foreach (var before in record.Before)
            {
                PrerequisitesOf(before).Add(record.Type);
            }
            PrerequisitesOf(record.Type).AddRange(record.After);
        }

        var order = TopologySort.GetOrder(_actualInstructions, PrerequisiteRecords, true);
        _actualInstructions.Clear();
        _actualInstructions.AddRange(order);

        foreach (var record in _actualInstructions)
        {
            AddInternal(record.System);
        }

        _executeGate.Rebuild(_executeSystems, folder => folder.OwnGate(folder._executeGate));
        _cleanupGate.Rebuild(_cleanupSystems, folder => folder.OwnGate(folder._cleanupGate));
    }

    /// <summary>Drops every wake the gates of this folder and its sub-folders placed; a later sort places them again.</summary>
    private void ReleaseWakes()
    {
        _executeGate.Release();
        _cleanupGate.Release();
        foreach (var record in _allInstructions)
        {
            if (record.System is Systems folder)
            {
                folder.ReleaseWakes();
            }
        }
    }

    /// <summary>
    /// The gate of one of this folder's passes, for the folder holding it to skip it while it sleeps; none when a
    /// subclass runs the passes its own way.
    /// </summary>
    private PassGate? OwnGate(PassGate gate)
    {
        _gatesOwnPasses ??= GetType().GetMethod(nameof(Execute), Type.EmptyTypes)!.DeclaringType == typeof(Systems)
                            && GetType().GetMethod(nameof(Cleanup), Type.EmptyTypes)!.DeclaringType == typeof(Systems);
        return _gatesOwnPasses.Value ? gate : null;
    }

    private List<Type> PrerequisitesOf(Type type)
    {
        if (!_dependencies.TryGetValue(type, out var prerequisites))
        {
            prerequisites = new List<Type>();
            _dependencies.Add(type, prerequisites);
        }
        return prerequisites;
    }

    /// <summary>Constraints naming a class that has no record in this folder are dropped.</summary>
    private IList<InsertInstructions> PrerequisiteRecords(InsertInstructions record)
    {
        var records = new List<InsertInstructions>();
        if (_dependencies.TryGetValue(record.Type, out var prerequisites))
        {
            foreach (var type in prerequisites)
            {
                var prerequisite = _actualInstructions.Find(r => r.Type == type);
                if (prerequisite != null)
                {
                    records.Add(prerequisite);
                }
            }
        }
        return records;
    }

    // The passes walk by index and read the count before every step, so a commit made inside a pass
    // takes effect at the next index. The execute and cleanup passes skip what sleeps (see PassGate).

    public virtual void Initialize()
    {
        for (var i = 0; i < _initializeSystems.Count; i++)
        {
            _initializeSystems[i].Initialize();
        }
    }

    public virtual void Execute()
    {
        for (var i = 0; i < _executeSystems.Count; i++)
        {
            if (!_executeGate.IsAwake(i))
            {
                continue;
            }
            _executeSystems[i].Execute();
            _executeGate.AfterRun(i);
        }
    }

    public virtual void Cleanup()
    {
        for (var i = 0; i < _cleanupSystems.Count; i++)
        {
            if (!_cleanupGate.IsAwake(i))
            {
                continue;
            }
            _cleanupSystems[i].Cleanup();
            _cleanupGate.AfterRun(i);
        }
    }

    public virtual void TearDown()
    {
        for (var i = 0; i < _tearDownSystems.Count; i++)
        {
            _tearDownSystems[i].TearDown();
        }
    }

    public void ActivateReactiveSystems() => ForEachReactiveSystem(system => system.Activate(), folder => folder.ActivateReactiveSystems());

    public void DeactivateReactiveSystems() => ForEachReactiveSystem(system => system.Deactivate(), folder => folder.DeactivateReactiveSystems());

    public void ClearReactiveSystems() => ForEachReactiveSystem(system => system.Clear(), folder => folder.ClearReactiveSystems());

    private void ForEachReactiveSystem(Action<IReactiveSystem> onSystem, Action<Systems> onFolder)
    {
        for (var i = 0; i < _executeSystems.Count; i++)
        {
            switch (_executeSystems[i])
            {
                case IReactiveSystem reactiveSystem:
                    onSystem(reactiveSystem);
                    break;
                case Systems folder:
                    onFolder(folder);
                    break;
            }
        }
    }

    /// <summary>Appends the system to the run lists; only the sort calls it.</summary>
    protected virtual Systems AddInternal(ISystem? system)
    {
        if (system != null)
        {
            UpdateRunLists(system, add: true);
        }
        return this;
    }

    /// <summary>Takes the system out of the run lists; only the sort calls it.</summary>
    protected virtual void RemoveInternal(ISystem? system)
    {
        if (system != null)
        {
            UpdateRunLists(system, add: false);
        }
    }

    /// <summary>Adds the system to, or removes it from, the list of everything and the list of each phase it implements.</summary>
    private void UpdateRunLists(ISystem system, bool add)
    {
        UpdateRunList(_allSystems, system, add);
        UpdateRunList(_initializeSystems, system, add);
        UpdateRunList(_executeSystems, system, add);
        UpdateRunList(_cleanupSystems, system, add);
        UpdateRunList(_tearDownSystems, system, add);
    }

    private static void UpdateRunList<TPhase>(List<TPhase> list, ISystem system, bool add)
    {
        if (system is not TPhase phaseSystem)
        {
            return;
        }
        if (add)
        {
            list.Add(phaseSystem);
        }
        else
        {
            list.Remove(phaseSystem);
        }
    }

    /// <summary>Writes the placed tree to the console, one tab of indent per level.</summary>
    public void Print(int depth = 0)
    {
        Console.WriteLine(new string('\t', depth) + GetType());
        foreach (var record in _actualInstructions)
        {
            if (record.System is Systems folder)
            {
                folder.Print(depth + 1);
            }
            else
            {
                Console.WriteLine(new string('\t', depth + 1) + record.System.GetType());
            }
        }
    }
}
