/*
 * Selects the headgear, hair or bald shine that HeadPainter draws.
 */
namespace Varnholt.Desktop.Painting.Enemies;

public enum Headgear { None, Helmet, HornHelmet, Hood, Bandana, Cap, StrawHat, Hair, LongHair, Bald }
