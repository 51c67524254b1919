namespace Varnholt.Game.Heroes;

/// <summary>
/// The hero's place on the HUD: its portrait (a tap chooses it, as H does), darkened with the seconds left
/// while it waits to come back, and its ability button beside it (a tap aims it, as Q does) with the
/// cooldown running round it like a skill's.
/// </summary>
public sealed class HeroPortrait : Component
{
    public UiButton? buPortrait;
    public UiImage? imaFace;
    public UiImage? imaRespawn;
    public UiText? txtRespawn;
    public UiButton? buAbility;
    public UiImage? imaCooldown;
    public UiText? txtAbilityKey, txtHeroKey;

    protected override void Awake()
    {
        if (buPortrait is not null) buPortrait.OnClick += () => HeroField.Instance?.Select(!HeroField.Instance.Selected);
        if (buAbility is not null) buAbility.OnClick += () => HeroField.Instance?.Aim(!HeroField.Instance.Aiming);
    }

    protected override void Update()
    {
        var hero = HeroField.Instance?.HERO;
        if (hero is null) return;
        if (imaFace is not null && imaFace.Sprite is null) imaFace.Sprite = HeroSprites.Idle(hero.eHero, 0);
        float respawn = hero.DATA?.fRespawn ?? 0f;
        if (imaRespawn is not null) imaRespawn.FillAmount = hero.Dead && respawn > 0f ? Math.Clamp(hero.RespawnLeft / respawn, 0f, 1f) : 0f;
        if (txtRespawn is not null) txtRespawn.Text = hero.Dead ? HeroField.RespawnText(hero.RespawnLeft) : "";
        float cooldown = hero.DATA?.fAbilityCooldown ?? 0f;
        if (imaCooldown is not null) imaCooldown.FillAmount = hero.Dead ? 1f : cooldown > 0f ? Math.Clamp(hero.AbilityCooldownLeft / cooldown, 0f, 1f) : 0f;
    }
}
