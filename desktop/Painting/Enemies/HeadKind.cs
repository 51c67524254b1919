/*
 * Selects the face HeadPainter draws and some of HumanPainter's body colours.
 */
namespace Varnholt.Desktop.Painting.Enemies;

public enum HeadKind { Human, Skull, Zombie, Wolf, Ape, Bear, Bull }
