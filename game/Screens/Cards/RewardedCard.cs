namespace Varnholt.Game.Screens.Cards;

/// <summary>
/// The desktop's rewarded "video": a full-screen card with an entry of the encyclopedia and a countdown
/// in real time. The reward is earned when the countdown ends; only then can the card be closed (by its
/// button or Escape). It answers the in-house advertising service like a network's video.
/// </summary>
public sealed class RewardedCard : Component
{
    public const float DefaultSeconds = 5f;

    /// <summary>The card on screen, if any: one at a time, held like every other single component.</summary>
    public static RewardedCard? Current => Singleton<RewardedCard>.Instance;

    public float Seconds = DefaultSeconds;
    public UiText? txtCountdown;
    public UiImage? imaRing;
    public SceneObject? objCounting;
    public SceneObject? objDone;
    public UiButton? buClose;
    /// <summary>The "earned" badge: collects the reward and closes the card, like the close button.</summary>
    public UiButton? buCollect;
    public UiText? txtFooter;
    public UiText? txtName;
    public UiText? txtContent;
    public UiText? txtStats;
    public UiImage? imaPicture;
    public UiFrames? framesPicture;

    private Action? _completed;
    private Action? _closed;
    private float _elapsed;
    private bool _earned;
    private bool _over;

    public bool Earned => _earned;

    public void Begin(Action completed, Action closed)
    {
        _completed = completed;
        _closed = closed;
        _elapsed = 0f;
        ShowEntry();
        Refresh();
    }

    protected override void Awake()
    {
        if (!Singleton<RewardedCard>.Claim(this, SingletonLifetime.KeptAcrossScenes)) return;
        if (buClose is not null) buClose.OnClick += Close;
        if (buCollect is not null) buCollect.OnClick += Close;
    }

    protected override void OnDestroy()
    {
        Singleton<RewardedCard>.Release(this);
        // A card torn down with the world still reports its end once.
        Finish();
    }

    protected override void Update()
    {
        if (_over) return;
        if (!_earned)
        {
            _elapsed += World.Clock.RealDeltaTime;
            if (_elapsed >= Seconds)
            {
                _earned = true;
                TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_coin);
                _completed?.Invoke();
            }
        }
        Refresh();
        if (_earned && World.Input.KeyReleased(Key.Back)) Close();
    }

    /// <summary>Closes the card once the countdown is over; before that it cannot be skipped.</summary>
    public void Close()
    {
        if (!_earned || _over) return;
        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_back);
        Finish();
        Object.Destroy();
    }

    private void Finish()
    {
        if (_over) return;
        _over = true;
        Singleton<RewardedCard>.Release(this);
        _closed?.Invoke();
    }

    private void Refresh()
    {
        float left = MathF.Max(0f, Seconds - _elapsed);
        if (txtCountdown is not null) txtCountdown.Text = StoreText.Whole((int)MathF.Ceiling(left));
        if (imaRing is not null) imaRing.FillAmount = Seconds > 0 ? left / Seconds : 0f;
        objCounting?.SetActive(!_earned);
        objDone?.SetActive(_earned);
        if (_earned) txtFooter?.Show("card.reward_earned");
        else txtFooter?.Show("card.reward_ready_in", StoreText.Whole((int)MathF.Ceiling(left)));
    }

    /// <summary>A tower or an enemy from the catalogs, chosen by the cosmetic random source (it never touches a battle's draws).</summary>
    private void ShowEntry()
    {
        var data = TheDataManager.Instance;
        var towers = data?.TOWER_DATA_MANAGER?.MY_LIST.Where(t => Kinds.TowerKinds.Buildable.Contains(t.eTower)).ToList() ?? [];
        var enemies = data?.ENEMY_DATA_MANAGER?.MY_LIST ?? [];
        int total = towers.Count + enemies.Count;
        if (total == 0) return;
        int pick = World.CosmeticRandom.Range(0, total);
        if (pick < towers.Count)
        {
            var t = towers[pick];
            const TheEnumManager.TOWER_LEVEL top = TheEnumManager.TOWER_LEVEL.level_4;
            Set(t.NameTerm, t.ContentTerm,
                new Term("card.tower_stats", StoreText.Whole(t.GetDamage(top)), StoreText.Number(t.GetFireRate(top)), StoreText.Number(t.GetRange(top))),
                [Towers.TowerSprites.Body(t.eTower, 3)]);
        }
        else
        {
            var e = enemies[pick - towers.Count];
            Set(e.NameTerm, e.ContentTerm,
                new Term("card.enemy_stats", StoreText.Whole(e.iConfig_BaseHp), StoreText.Number(e.GetSpeed()), StoreText.Whole(e.iHeart)),
                EncyclopediaPictures.EnemyWalk(e.eEnemy));
        }
    }

    private void Set(Term name, Term content, Term stats, IReadOnlyList<string> frames)
    {
        txtName?.Show(name.InCapitals());
        txtContent?.Show(content);
        txtStats?.Show(stats);
        framesPicture?.Play(frames);
        if (framesPicture is null && imaPicture is not null && frames.Count > 0) imaPicture.Sprite = frames[0];
    }
}
