namespace Varnholt.Game;

/// <summary>Registers how every static of the game returns to its start state (one reset point for tests).</summary>
public static class GameStatics
{
    public static void RegisterResets()
    {
        // Each static owner adds its reset here.
        StaticReset.Register(nameof(TheEventManager), TheEventManager.ResetAll);
        StaticReset.Register(nameof(TheGameStatusManager), TheGameStatusManager.ResetAll);
        StaticReset.Register(nameof(TheSound), TheSound.ResetStatics);
        StaticReset.Register(nameof(TheMusic), TheMusic.ResetStatics);
        StaticReset.Register(nameof(TheDataManager), TheDataManager.ResetStatics);
        StaticReset.Register(nameof(TheEncryptionManager), TheEncryptionManager.ResetKey);
        StaticReset.Register(nameof(Battle.SkillHooks), Battle.SkillHooks.ResetAll);
        StaticReset.Register(nameof(TheDataAnalyticsManager), TheDataAnalyticsManager.ResetStatics);
        StaticReset.Register(nameof(TheCheckInGiftManager), TheCheckInGiftManager.ResetStatics);
        StaticReset.Register("BattleInstances", ResetBattleInstances);
        StaticReset.Register("Towers", Towers.TowerStatics.Reset);
        StaticReset.Register(nameof(ThePopupManager), ThePopupManager.ResetStatics);
        StaticReset.Register(nameof(Note), Note.ResetStatics);
        StaticReset.Register(nameof(Shop), Shop.ResetStatics);
        StaticReset.Register(nameof(MainCode_Upgrade), MainCode_Upgrade.ResetStatics);
        StaticReset.Register(nameof(MainCode_Encyclopedia), MainCode_Encyclopedia.ResetStatics);
        StaticReset.Register(nameof(Screens.Cards.RewardedCard), Screens.Cards.RewardedCard.ResetStatics);
        StaticReset.Register(nameof(Loading), Loading.ResetStatics);
        StaticReset.Register(nameof(ThePlatformManager), ThePlatformManager.ResetStatics);
        StaticReset.Register(nameof(MainCode_LevelSelection), () => MainCode_LevelSelection.Instance = null);
        StaticReset.Register(nameof(UIGameplay), UIGameplay.ResetStatics);
        StaticReset.Register(nameof(Battle.KeyCard), Battle.KeyCard.ResetStatics);
        StaticReset.Register(nameof(Battle.BattleFeedback), Battle.BattleFeedback.ResetStatics);
        StaticReset.Register(nameof(Quorvane.Ads.AdsManager), Quorvane.Ads.AdsManager.ResetStatics);
        StaticReset.Register(nameof(Quorvane.Scripts.Localization.LocalizationManager), Quorvane.Scripts.Localization.LocalizationManager.ResetStatics);
        StaticReset.Register(nameof(Quorvane.Ui.DeviceOrientationManager), Quorvane.Ui.DeviceOrientationManager.ResetStatics);
        StaticReset.Register(nameof(Quorvane.QuorvaneRuntime), Quorvane.QuorvaneRuntime.Reset);
    }

    private static void ResetBattleInstances()
    {
        TheLevel.Instance = null;
        TheEnemyPooling.Instance = null;
        TheObjPoolingManager.Instance = null;
        MainCode_Gameplay.Instance = null;
    }

    /// <summary>Returns every static of the game to its start state.</summary>
    public static void ResetAll()
    {
        RegisterResets();
        StaticReset.ResetAll();
    }
}
