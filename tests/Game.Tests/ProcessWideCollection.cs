namespace Game.Tests;

/// <summary>
/// Classes that change something of the whole process (an environment variable every new world reads)
/// run here, alone, after the classes that run side by side.
/// </summary>
[CollectionDefinition(nameof(ProcessWideCollection), DisableParallelization = true)]
public sealed class ProcessWideCollection;
