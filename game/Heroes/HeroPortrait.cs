namespace Varnholt.Game.Heroes;

/// <summary>
/// The hero's place on the HUD: its portrait (a tap chooses it, as H does), darkened with the seconds left
/// while it waits to come back, and its two ability buttons beside it (a tap aims one, as Q and W do) with
/// the cooldown running round each like a skill's. The second stays dark, with the level that teaches it,
/// until the hero has learnt it.
/// </summary>
public sealed class HeroPortrait : Component
{
    public UiButton? buPortrait;
    public UiImage? imaFace;
    public UiImage? imaRespawn;
    public UiText? txtRespawn;
    public UiText? txtAbilityKey, txtHeroKey;
    /// <summary>The two ability buttons, their cooldown discs and the text that says when the second is learnt.</summary>
    public UiButton?[] buAbilities = new UiButton?[Kinds.HeroKinds.AbilityCount];
    public UiImage?[] imaCooldowns = new UiImage?[Kinds.HeroKinds.AbilityCount];
    public UiText? txtLocked;

    private bool _lockedShown;

    protected override void Awake()
    {
        if (buPortrait is not null) buPortrait.OnClick += () => HeroField.Instance?.Select(!HeroField.Instance.Selected);
        for (int i = 0; i < buAbilities.Length; i++)
        {
            int slot = i;
            if (buAbilities[i] is { } button) button.OnClick += () => HeroField.Instance?.Toggle(slot);
        }
    }

    protected override void Update()
    {
        var hero = HeroField.Instance?.HERO;
        if (hero?.DATA is not { } data) return;
        if (imaFace is not null && imaFace.Sprite is null) imaFace.Sprite = HeroSprites.Idle(hero.eHero, 0);
        float respawn = data.fRespawn;
        if (imaRespawn is not null) imaRespawn.FillAmount = hero.Dead && respawn > 0f ? Math.Clamp(hero.RespawnLeft / respawn, 0f, 1f) : 0f;
        if (txtRespawn is not null) txtRespawn.Text = hero.Dead ? HeroField.RespawnText(hero.RespawnLeft) : "";
        for (int slot = 0; slot < imaCooldowns.Length && slot < Kinds.HeroKinds.AbilityCount; slot++)
        {
            if (imaCooldowns[slot] is not { } disc) continue;
            float cooldown = data.Ability(slot).Cooldown;
            disc.FillAmount = hero.Dead || !hero.Knows(slot) ? 1f : cooldown > 0f ? Math.Clamp(hero.CooldownLeft(slot) / cooldown, 0f, 1f) : 0f;
        }
        bool locked = !hero.Knows(1);
        if (txtLocked is not null && (locked != _lockedShown || txtLocked.Text.Length == 0 && locked))
        {
            _lockedShown = locked;
            txtLocked.Show(locked ? HeroRoomTexts.LevelMark(data.iAbility2Level) : Term.None);
        }
    }
}
