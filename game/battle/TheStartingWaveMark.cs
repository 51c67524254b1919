using Varnholt.Engine;

/// <summary>A wave call mark at a road start.</summary>
public partial class TheStartingWaveMark : Component
{
}
