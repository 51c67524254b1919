/// <summary>
/// The effect player of the whole run: plays the game's effect ids and any clip handed to it, each
/// play a one-shot over whatever is sounding. Its mute switch lives in the preferences under "sound".
/// </summary>
public sealed class TheSound : Component
{
    public enum SOUND_IN_GAME
    {
        ui_buy_something = 0,
        ui_can_not = 1,
        ui_click_back = 2,
        ui_click_next = 3,
        ui_coin = 4,
        ui_winning = 5,
        ui_defeat = 6,
        ui_upgrade_upgrade = 7,
        ui_upgrade_reset = 8,
        ui_star_1 = 9,
        ui_star_2 = 10,
        ui_star_3 = 11,
        battle_new_wave = 12,
        battle_start = 13,
        battle_last_wave = 14,
        heart = 15,
        stone_crack = 16,
        explosion = 17,
        explosion_mine_on_road = 18,
        explosion_poison = 19,
        skill_freeze = 20,
        skill_lord_fire = 21,
        skill_soldier = 22,
        skill_poison = 23,
        touch_tower_pos = 24,
        tower_build = 25,
        tower_sell = 26,
        tower_upgrade = 27,
        attack_archer = 28,
        attack_cannonner = 29,
        attack_gunmen = 30,
        attack_thunder = 31,
        attack_magic = 32,
        attack_rocket_laucher = 33,
        attack_soldier = 34,
        attack_soldier1 = 35,
        attack_soldier2 = 36,
        attack_poison = 37,
        soldier_no_fair = 38,
    }

    /// <summary>One authored entry: the id and its clip (none when no clip was found).</summary>
    public readonly record struct SOUND_IN_GAME_ELEMENT(SOUND_IN_GAME eSound, string? auSound);

    public const string PREF_KEY = "sound";
    public const string CLIP_PATH = "Audio/";

    public static TheSound? Instance => Singleton<TheSound>.Instance;

    public AudioSource? m_AudioSource;
    /// <summary>Authored in id order: entry i holds the clip of the id of value i.</summary>
    public List<SOUND_IN_GAME_ELEMENT> LIST_SOUND_IN_GAME = new();
    public int _rand;
    private GameRandom? _varietySource;
    private GameRandom _variety => _varietySource ??= new GameRandom(World.Random.Seed ^ 0x50D5);

    public bool Mute
    {
        get => m_AudioSource?.Mute ?? false;
        set => MutePreference.Switch(World, m_AudioSource, PREF_KEY, value);
    }

    protected override void Awake()
    {
        if (!Singleton<TheSound>.Claim(this, SingletonLifetime.KeptAcrossScenes)) return;
        m_AudioSource = GetComponent<AudioSource>();
    }

    protected override void Start()
    {
        if (Instance != this) return;
        Mute = MutePreference.IsMuted(World, PREF_KEY);
    }

    protected override void OnDestroy()
    {
        Singleton<TheSound>.Release(this);
    }

    /// <summary>Plays the clip at position <paramref name="id"/> of the list (by position, not by searching).</summary>
    public void PlaySoundInGame(SOUND_IN_GAME id)
    {
        if (m_AudioSource is null) return;
        int index = (int)id;
        if (index < 0 || index >= LIST_SOUND_IN_GAME.Count) return;
        m_AudioSource.PlayOneShot(LIST_SOUND_IN_GAME[index].auSound);
    }

    /// <summary>Plays any clip once (enemies' and soldiers' death clips).</summary>
    public void PlaySound(string? clip)
    {
        if (m_AudioSource is null) return;
        m_AudioSource.PlayOneShot(clip);
    }

    /// <summary>One of the three sword sounds, each as likely.</summary>
    public void PlayerSoundSoldierAttack()
    {
        // A source of the sounds' own: muting or not, or a battle watched again without its sounds, must
        // never change what the battle or its looks draw next.
        _rand = _variety.Range(0, 3);
        PlaySoundInGame(_rand switch
        {
            0 => SOUND_IN_GAME.attack_soldier,
            1 => SOUND_IN_GAME.attack_soldier1,
            _ => SOUND_IN_GAME.attack_soldier2,
        });
    }

    public void Stop() => m_AudioSource?.Stop();

    /// <summary>Authoring: rebuilds the list from the clips named "Audio/" + id, in id order.</summary>
    public void AutoUpdateSound()
    {
        LIST_SOUND_IN_GAME.Clear();
        var audio = World.Services.Audio;
        foreach (var id in Enum.GetValues<SOUND_IN_GAME>())
        {
            string path = CLIP_PATH + id;
            LIST_SOUND_IN_GAME.Add(new SOUND_IN_GAME_ELEMENT(id, audio.HasClip(path) ? path : null));
        }
        Log.Info("SOUND UPDATE: DONE");
    }
}
