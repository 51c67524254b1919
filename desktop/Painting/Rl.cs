namespace Varnholt.Desktop.Painting;

/// <summary>Raw rlgl and GL constants the painters need.</summary>
internal static class Rl
{
    public const int Zero = 0;
    public const int One = 1;
    public const int SrcAlpha = 0x0302;
    public const int OneMinusSrcAlpha = 0x0303;
    public const int FuncAdd = 0x8006;
}
