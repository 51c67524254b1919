namespace Varnholt.Desktop.Painting.Maps;

public static class DecorationPainters
{
    public static void Register(PainterCatalog c) { }
}
