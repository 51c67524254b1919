namespace Varnholt.Game.Battle;

/// <summary>Says what a tappable thing on the map is; it sits beside the thing's touch shape.</summary>
public sealed class TheItems : Component
{
    public TheEnumManager.ITEMS m_items;
}
