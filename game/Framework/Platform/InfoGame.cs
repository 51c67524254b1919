namespace Varnholt.Game.Framework.Platform;

/// <summary>
/// What the game knows of one platform it ships on: the links its buttons open, the mail addresses, the
/// logo and the website shown in the about popup. Authored in content/data/platforms.json.
/// </summary>
public sealed class InfoGame
{
    public TheEnumManager.PLATFORM ePlatform;
    public string strLinkMoreGame = "";
    public string strLinkLike = "";
    public string strFacebook = "";
    /// <summary>Sprite name of the logo.</summary>
    public string sprLogoPNG = "";
    public string strEmailReport = "";
    public string strEmailUser = "";
    public string strWebsite = "";
    /// <summary>True where a store takes money for gem packs and early unlocks; elsewhere those are earned in play.</summary>
    public bool bSellsCashProducts;
}
