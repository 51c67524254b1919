namespace Varnholt.Game.Authoring;

/// <summary>
/// Names of the interface pictures, with the size (in canvas units at 1080p) each is painted for: the
/// painters draw them at that size so nothing is stretched on screen.
/// </summary>
public static class InterfaceSprites
{
    // Panels and titles
    public const string PanelWide = "ui/panel/wide";          // 1000 x 640: the victory popup
    public const string PanelSquare = "ui/panel/square";      // 800 x 620: defeat and settings
    public const string Inset = "ui/panel/inset";             // 380 x 96: a sunken well for a reward
    public const string RibbonGold = "ui/ribbon/gold";        // 820 x 170
    public const string RibbonRed = "ui/ribbon/red";          // 820 x 170
    public const string RibbonBlue = "ui/ribbon/blue";        // 820 x 170
    public const string BannerLastWave = "ui/banner/lastwave"; // 420 x 92
    public const string Pill = "ui/hud/pill";                 // 240 x 78: a counter's backing
    public const string PillWide = "ui/hud/pill_wide";        // 400 x 78

    // Buttons
    public const string ButtonGreen = "ui/button/green";      // 330 x 124
    public const string ButtonBlue = "ui/button/blue";
    public const string ButtonRed = "ui/button/red";
    public const string ButtonOrange = "ui/button/orange";
    public const string ButtonLongBlue = "ui/button/long/blue"; // 500 x 116: a switch with an icon
    public const string RoundPause = "ui/button/round/pause";   // 124 x 124
    public const string RoundSpeed = "ui/button/round/speed";
    public const string RoundReplay = "ui/button/round/replay";
    public const string RoundNext = "ui/button/round/next";
    public const string RoundClose = "ui/button/round/close";   // 100 x 100
    public const string RoundPlus = "ui/button/round/plus";     // 56 x 56
    public const string RoundHome = "ui/button/round/home";     // 124 x 124: back to the map

    // Icons, 100 x 100
    public const string IconCoin = "ui/icon/coin";
    public const string IconHeart = "ui/icon/heart";
    public const string IconGem = "ui/icon/gem";
    public const string IconSkull = "ui/icon/skull";
    public const string IconStar = "ui/icon/star";
    public const string IconSpeed = "ui/icon/speed";
    public const string IconPause = "ui/icon/pause";
    public const string IconMusic = "ui/icon/music";
    public const string IconMusicOff = "ui/icon/music_off";
    public const string IconSound = "ui/icon/sound";
    public const string IconSoundOff = "ui/icon/sound_off";
    public const string IconClose = "ui/icon/close";
    public const string IconReplay = "ui/icon/replay";
    public const string IconNext = "ui/icon/next";
    public const string IconBrokenShield = "ui/icon/broken_shield"; // 220 x 220

    // Stars of the victory popup, 220 x 220
    public const string StarWhite = "ui/star/white";
    public const string StarBlue = "ui/star/blue";
    public const string StarYellow = "ui/star/yellow";
    public const string StarEmpty = "ui/star/empty";
    public const string StarSocket = "ui/star/socket";
    public const string StarGlow = "ui/star/glow";           // 360 x 360, soft rays behind an earned star
    public const string Confetti = "ui/fx/confetti/";        // + 0..5, about 36 x 36

    public const int ConfettiKinds = 6;

    /// <summary>Every interface picture the game names (the confetti by number).</summary>
    public static IEnumerable<string> All()
    {
        foreach (var field in typeof(InterfaceSprites).GetFields())
            if (field.IsLiteral && field.GetValue(null) is string name && name != Confetti) yield return name;
        for (int i = 0; i < ConfettiKinds; i++) yield return Confetti + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
