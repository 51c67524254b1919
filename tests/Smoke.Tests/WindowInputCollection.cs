namespace Smoke.Tests;

/// <summary>
/// The real-input test paces its clicks and keys in wall-clock time, so it runs alone, after the
/// screenshot classes, which run side by side.
/// </summary>
[CollectionDefinition(nameof(WindowInputTests), DisableParallelization = true)]
public sealed class WindowInputCollection;
