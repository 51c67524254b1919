using static Varnholt.Desktop.Painting.Ink;

namespace Varnholt.Desktop.Painting.Enemies;

public enum BeastKind { Wolf, HornWolf, Bull }
