namespace Varnholt.Game.Framework.Interface;

/// <summary>
/// The pictures of the three modes' stars. The layouts hand them to the screens, and the colour-blind look
/// marks them, so both read the names from here.
/// </summary>
public static class ModeStarSprites
{
    public const string Normal = "ui/star/white";
    public const string Hard = "ui/star/blue";
    public const string Nightmate = "ui/star/yellow";
}
