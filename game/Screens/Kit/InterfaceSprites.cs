namespace Varnholt.Game.Screens.Kit;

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
    public const string StarWhite = Framework.Interface.ModeStarSprites.Normal;
    public const string StarBlue = Framework.Interface.ModeStarSprites.Hard;
    public const string StarYellow = Framework.Interface.ModeStarSprites.Nightmate;
    public const string StarEmpty = "ui/star/empty";
    public const string StarSocket = "ui/star/socket";
    public const string StarGlow = "ui/star/glow";           // 360 x 360, soft rays behind an earned star
    public const string Confetti = "ui/fx/confetti/";        // + 0..5, about 36 x 36

    // Between battles: the shop, the upgrade tree, the encyclopedia and the gift cards
    public const string PanelLarge = "ui/panel/large";          // 1000 x 562, drawn up to 1600 x 900: the shop, the gift packs, the card
    public const string Card = "ui/panel/card";                 // 440 x 300: one product
    public const string CardTall = "ui/panel/card_tall";        // 340 x 560: one tower
    public const string Strip = "ui/panel/strip";               // 1000 x 78, drawn 1440 x 112: one row of a list
    public const string Board = "ui/panel/board";               // 760 x 820: a side board of a screen
    public const string Tab = "ui/button/tab";                  // 300 x 96
    public const string SmallGreen = "ui/button/small/green";   // 240 x 84
    public const string SmallOrange = "ui/button/small/orange"; // 240 x 84
    public const string RoundInfo = "ui/button/round/info";     // 76 x 76
    public const string RoundBack = "ui/button/round/back";     // 124 x 124
    public const string UpgradeOn = "ui/upgrade/on";            // 120 x 120: a switched-on upgrade's medallion
    public const string UpgradeOff = "ui/upgrade/off";          // 120 x 120
    public const string Ready = "ui/badge/ready";               // 240 x 84
    public const string IconVideo = "ui/icon/video";            // 100 x 100
    public const string IconHp = "ui/icon/hp";
    public const string IconSpeedBoot = "ui/icon/boot";
    public const string IconGift = "ui/icon/gift";
    public const string IconBook = "ui/icon/book";
    public const string IconTip = "ui/icon/tip";

    /// <summary>A power-up's icon, 100 x 100 (the daily gifts name them too).</summary>
    public static string IconSkill(TheEnumManager.POWER_UP skill) => "ui/icon/skill/" + skill;

    public const int ConfettiKinds = 6;

    // The campaign's screens: round buttons (124 x 124) of the title screen, the map and the settings
    public const string RoundSettings = "ui/button/round/settings";
    public const string RoundQuit = "ui/button/round/quit";
    public const string RoundMore = "ui/button/round/more";
    public const string RoundUpgrade = "ui/button/round/upgrade";
    public const string RoundBook = "ui/button/round/book";
    public const string RoundShop = "ui/button/round/shop";
    public const string RoundFreeGems = "ui/button/round/free_gems";
    public const string RoundAbout = "ui/button/round/about";
    public const string RoundLeft = "ui/button/round/left";
    public const string RoundRight = "ui/button/round/right";
    public const string RoundBug = "ui/button/round/bug";
    public const string RoundSocial = "ui/button/round/social";
    public const string RoundRate = "ui/button/round/rate";
    public const string RoundTutorial = "ui/button/round/tutorial";
    public const string RoundMap = "ui/button/round/map";
    public const string IconLock = "ui/icon/lock";            // 100 x 100
    public const string IconTick = "ui/icon/tick";            // 100 x 100
    public const string DotRed = "ui/icon/dot_red";           // 40 x 40: the marker of a week tab
    public const string DayCard = "ui/checkin/day";           // 190 x 262
    public const string DayGlow = "ui/checkin/glow";          // 250 x 310
    public const string Logo = "ui/logo";                     // 260 x 260: the crest of the about popup
    public const string TitleCastle = "ui/title/castle";      // 760 x 720
    public const string TitleHills = "ui/title/hills";        // 980 x 280, drawn at twice that
    public const string SignHere = "ui/map/here";             // 150 x 190: the you-are-here board
    public const string SignHereBelow = "ui/map/here-below";  // 150 x 190: the same board standing under a level, its arrow up
    /// <summary>Level buttons on the map (150 x 170): + "normal/", "hard/" or "nightmare/" + stars 0 to 3.</summary>
    public const string LevelButton = "ui/map/level/";

    public static readonly string[] LevelButtonModes = ["normal", "hard", "nightmare"];

    public static string LevelLook(int mode, int stars) => LevelButton + LevelButtonModes[mode] + "/" + stars.ToString(System.Globalization.CultureInfo.InvariantCulture);


    /// <summary>Every interface picture the game names (the confetti by number).</summary>
    public static IEnumerable<string> All()
    {
        foreach (var field in typeof(InterfaceSprites).GetFields())
            if (field.IsLiteral && field.GetValue(null) is string name && name != Confetti && !name.EndsWith('/')) yield return name;
        for (int mode = 0; mode < LevelButtonModes.Length; mode++)
            for (int stars = 0; stars <= 3; stars++) yield return LevelLook(mode, stars);
        for (int i = 0; i < ConfettiKinds; i++) yield return Confetti + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var skill in Kinds.SkillKinds.Ids) yield return IconSkill(skill);
    }
}
