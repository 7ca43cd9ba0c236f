namespace Vanguard.Content.Tests;

/// <summary>
/// Tests that look at what the program-wide build caches keep run on their own, after the rest, so the levels other
/// tests build meanwhile cannot push theirs out.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SharedBuildCaches
{
    public const string Name = "Shared build caches";
}
