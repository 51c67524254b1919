using Varnholt.Engine;

/// <summary>An enemy unit on the battle map.</summary>
public partial class Enemy : Component
{
}
