namespace Varnholt.Desktop.Painting.Effects;

public static class EffectPainters
{
    public static void Register(PainterCatalog c) { }
}
