namespace Varnholt.Game.Screens.Encyclopedia;

/// <summary>A power-up button of the encyclopedia; its own picture is the one the board shows.</summary>
public sealed class SkillInfo : Component
{
    public UiButton? buThisButton;
    public string? sprIcon;
    public TheEnumManager.POWER_UP eSkill;

    protected override void Awake()
    {
        buThisButton ??= GetComponent<UiButton>();
        sprIcon ??= Object.FindChild("Icon")?.GetComponent<UiImage>()?.Sprite ?? GetComponent<UiImage>()?.Sprite;
        if (buThisButton is not null) buThisButton.OnClick += ShowSkillinfo;
    }

    public void ShowSkillinfo()
    {
        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_next);
        if (buThisButton is not null) MainCode_Encyclopedia.Instance?.ShowSkillInfo(eSkill, sprIcon, buThisButton);
    }
}
