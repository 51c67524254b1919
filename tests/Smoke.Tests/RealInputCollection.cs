namespace Smoke.Tests;

/// <summary>
/// The tests that drive a window with real input events pace their clicks and keys in wall-clock time, so
/// they run one at a time, after the screenshot classes, which run side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealInputCollection
{
    public const string Name = "Real input";
}
