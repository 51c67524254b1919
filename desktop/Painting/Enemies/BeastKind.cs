/*
 * BeastPainter branches on this to choose proportions, horns, tail and head.
 */
namespace Varnholt.Desktop.Painting.Enemies;

public enum BeastKind { Wolf, HornWolf, Bull }
