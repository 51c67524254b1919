namespace Varnholt.Game.Screens.Encyclopedia;

/// <summary>An enemy button of the encyclopedia; the controller numbers it with the enemy kind it shows.</summary>
public sealed class EnemyInfo : Component
{
    public int iIndex;
    public UiButton? buThisButton;
    /// <summary>The kind's picture on the button, set when it is numbered.</summary>
    public UiImage? imaPicture;

    protected override void Awake()
    {
        buThisButton ??= GetComponent<UiButton>();
        if (buThisButton is not null) buThisButton.OnClick += ShowEnemyInfo;
    }

    /// <summary>A button numbered past the last enemy kind hides itself.</summary>
    public void Init()
    {
        int kinds = Enum.GetValues<TheEnumManager.ENEMY>().Length;
        if (iIndex >= kinds || iIndex < 0)
        {
            Object.SetActive(false);
            return;
        }
        if (imaPicture is not null) imaPicture.Sprite = Varnholt.Game.Screens.Cards.EncyclopediaPictures.EnemyWalk((TheEnumManager.ENEMY)iIndex)[0];
    }

    public void ShowEnemyInfo()
    {
        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_next);
        if (TheDataManager.Instance?.ENEMY_DATA_MANAGER?.Get((TheEnumManager.ENEMY)iIndex) is { } data && buThisButton is not null)
            MainCode_Encyclopedia.Instance?.ShowEnemyInfo(data, buThisButton);
    }
}
