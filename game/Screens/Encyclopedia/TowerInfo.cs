namespace Varnholt.Game.Screens.Encyclopedia;

/// <summary>A tower button of the encyclopedia: which kind, at which level.</summary>
public sealed class TowerInfo : Component
{
    public UiButton? buThisButton;
    public TheEnumManager.TOWER eTower;
    public TheEnumManager.TOWER_LEVEL eTowerLevel;

    protected override void Awake()
    {
        buThisButton ??= GetComponent<UiButton>();
        if (buThisButton is not null) buThisButton.OnClick += ShowTowerInfo;
    }

    public void ShowTowerInfo()
    {
        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_next);
        if (TheDataManager.Instance?.TOWER_DATA_MANAGER?.Get(eTower) is { } data && buThisButton is not null)
            MainCode_Encyclopedia.Instance?.ShowTowerInfo(data, eTowerLevel, buThisButton);
    }
}
