namespace Kestrow.Tests;

/// <summary>
/// Tests that hold a level start's world collection to no new mesh run alone: the meshes joined so far are one store
/// for the process, emptied whenever it fills, and tests beside them that join enough meshes empty it between a
/// level's first start and the start measured, which must then join its meshes again.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class JoinedMeshesCollection
{
    public const string Name = "Joined meshes";
}
