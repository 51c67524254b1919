/*
 * EnemyLooks sets this on a HumanLook to vary the figure's body.
 */
namespace Varnholt.Desktop.Painting.Enemies;

public enum Build { Normal, Thin, Fat, Brute, Hunched }
