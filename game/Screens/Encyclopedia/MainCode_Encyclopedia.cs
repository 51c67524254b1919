using Varnholt.Game.Screens.Cards;
using static TheEnumManager;

namespace Varnholt.Game.Screens.Encyclopedia;

/// <summary>
/// The encyclopedia: towers, enemies and power-ups, each a panel of picture buttons, with one info board
/// whose numbers come straight from the catalogs; and the tips screen, one tip at a time.
/// </summary>
public sealed class MainCode_Encyclopedia : Component
{
    public static readonly Color Chosen = new(1f, 1f, 1f, 1f);
    public static readonly Color NotChosen = new(0.5f, 0.5f, 0.5f, 1f);

    public static MainCode_Encyclopedia? Instance => Singleton<MainCode_Encyclopedia>.Instance;

    public UiButton? buBack;
    public UiButton? buScreenTips;
    public List<UiButton> LIST_BUTTON_GROUP = new();
    public List<SceneObject> LIST_PANEL_GROUP = new();
    public SceneObject? tranParent_ButtonTower, tranParent_ButtonEnemy, tranParent_ButtonSkill;
    public List<UiButton> LIST_IMAGE_BUTTON_TOWERS = new();
    public List<UiButton> LIST_IMAGE_BUTTON_ENEMIES = new();
    public List<UiButton> LIST_IMAGE_BUTTON_SKILL = new();
    public SceneObject? GROUP_ENEMY_INFO_DATA;
    public UiText? txtDamage, txtAttackSpeed, txtHP, txtRange, txtMoveSpeed, txtDefense;
    public UiText? txtName, txtContent;
    public UiImage? imgMainIcon;
    public SceneObject? objBoardInfo;
    public SceneObject? objTipsScreen;
    public UiText? txtTipsContent;
    public UiButton? buNextTips, buBackTips, buGotIt;
    public int _index;
    /// <summary>Plays an enemy's walk on the big picture.</summary>
    public UiFrames? framesMainIcon;
    /// <summary>"3 / 12" under the tip.</summary>
    public UiText? txtTipsCount;

    /// <summary>The panel on screen (0 towers, 1 enemies, 2 skills).</summary>
    public int CurrentPanel { get; private set; }

    private static DATA_CONFIG.TipManager? Tips => TheDataManager.Instance?.TIP_MANAGER;

    protected override void Awake()
    {
        World.Clock.TargetFrameRate = 60;
        if (World.FindRoot("Main Camera")?.GetComponent<Camera>() is { } camera) ThePopupManager.Instance?.SetCameraForPopupCanvas(camera);
        if (!Singleton<MainCode_Encyclopedia>.Claim(this, SingletonLifetime.Scene)) return;
        if (buBack is not null) buBack.OnClick += () => ThePopupManager.Instance?.SCENE_MANAGER.LoadScene(SCENE.LevelSelection, true);
        for (int i = 0; i < LIST_BUTTON_GROUP.Count; i++)
        {
            int panel = i;
            LIST_BUTTON_GROUP[i].OnClick += () => ShowPanel(panel);
        }
        AddButtonToList(LIST_IMAGE_BUTTON_TOWERS, tranParent_ButtonTower);
        AddButtonToList(LIST_IMAGE_BUTTON_ENEMIES, tranParent_ButtonEnemy);
        AddButtonToList(LIST_IMAGE_BUTTON_SKILL, tranParent_ButtonSkill);
    }

    protected override void OnDestroy()
    {
        Singleton<MainCode_Encyclopedia>.Release(this);
    }

    protected override void Start()
    {
        SetIndexForEnemyInfoData();
        ShowPanel(0);
        if (buNextTips is not null) buNextTips.OnClick += ButtonNextTip;
        if (buBackTips is not null) buBackTips.OnClick += ButtonBackTip;
        if (buGotIt is not null) buGotIt.OnClick += () => ShowTipsScreen(false);
        if (buScreenTips is not null) buScreenTips.OnClick += () => ShowTipsScreen(true);
    }

    protected override void Update()
    {
        var input = World.Input;
        if (input.KeyReleased(Key.Back))
        {
            if (ThePopupManager.Instance?.HandleBackKey() == true) return;
            if (objTipsScreen?.ActiveSelf == true) ShowTipsScreen(false);
            else buBack?.Click();
            return;
        }
        // On the tips screen the arrow keys turn the pages.
        if (objTipsScreen?.ActiveSelf != true) return;
        if (input.KeyReleased(Key.Right)) ButtonNextTip();
        else if (input.KeyReleased(Key.Left)) ButtonBackTip();
    }

    public void ShowPanel(int index)
    {
        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_next);
        CurrentPanel = index;
        for (int i = 0; i < LIST_PANEL_GROUP.Count; i++) LIST_PANEL_GROUP[i].SetActive(i == index);
        for (int i = 0; i < LIST_BUTTON_GROUP.Count; i++)
            if (LIST_BUTTON_GROUP[i].GetComponent<UiImage>() is { } image) image.Color = i == index ? Chosen : NotChosen;
        var list = index switch { 0 => LIST_IMAGE_BUTTON_TOWERS, 1 => LIST_IMAGE_BUTTON_ENEMIES, _ => LIST_IMAGE_BUTTON_SKILL };
        if (list.Count == 0) return;
        var first = list[0];
        switch (index)
        {
            case 0: first.GetComponent<TowerInfo>()?.ShowTowerInfo(); break;
            case 1: first.GetComponent<EnemyInfo>()?.ShowEnemyInfo(); break;
            default: first.GetComponent<SkillInfo>()?.ShowSkillinfo(); break;
        }
    }

    public void ShowTowerInfo(TowerData data, TOWER_LEVEL level, UiButton button)
    {
        objBoardInfo?.SetActive(true);
        txtName?.Show(data.NameTerm.InCapitals());
        int bullets = data.GetNumberOfBullet(level);
        int unlock = data.iLevelToUnlock;
        var with = bullets == 1 ? Term.None : new Term("encyclopedia.with_bullets", StoreText.Whole(bullets));
        var tail = unlock != 0 ? new Term("encyclopedia.unlock_at_level", StoreText.Whole(unlock)) : new Term("encyclopedia.unlocked");
        // The barracks trains men rather than firing bullets, and no level number opens it: the battles that call for it do.
        if (Kinds.TowerKinds.Of(data.eTower) is { OpenedByLevelList: true })
            (with, tail) = (new Term("encyclopedia.trains_soldiers", StoreText.Whole(bullets)), new Term("encyclopedia.built_where_called"));
        txtContent?.Show("encyclopedia.tower_entry", data.ContentTerm, with, tail);
        Set(txtDamage, StoreText.Whole(data.GetDamage(level)));
        txtAttackSpeed?.Show("common.seconds", StoreText.Number(data.GetFireRate(level)));
        txtRange?.Show("common.meters", StoreText.Number(data.GetRange(level)));
        Set(txtMoveSpeed, " ...");
        Set(txtDefense, "...");
        Set(txtHP, "...");
        ColorButtonWasChoose(button, LIST_IMAGE_BUTTON_TOWERS);
        ShowPicture(PictureOf(button), null);
    }

    public void ShowEnemyInfo(EnemiesData data, UiButton button)
    {
        objBoardInfo?.SetActive(true);
        txtName?.Show(data.NameTerm.InCapitals());
        txtContent?.Show(data.ContentTerm);
        Set(txtDamage, StoreText.Whole(data.iConfig_Damage));
        txtAttackSpeed?.Show("common.seconds", StoreText.Number(data.fConfig_AttackSpeed));
        txtRange?.Show("common.meters", StoreText.Number(data.fConfig_RangeToAttack));
        Set(txtMoveSpeed, StoreText.Number(data.GetSpeed()));
        Set(txtDefense, "...");
        Set(txtHP, StoreText.Whole(data.iConfig_BaseHp));
        ColorButtonWasChoose(button, LIST_IMAGE_BUTTON_ENEMIES);
        // The big picture walks, as the enemy does on the road.
        ShowPicture(null, EncyclopediaPictures.EnemyWalk(data.eEnemy));
    }

    public void ShowSkillInfo(POWER_UP skill, string? icon, UiButton button)
    {
        objBoardInfo?.SetActive(false);
        ShowPicture(icon, null);
        var record = TheDataManager.Instance?.SELLING_SKILL_MANAGER?.Get(skill);
        if (record is not null)
        {
            txtName?.Show(record.NameTerm);
            txtContent?.Show(record.ContentTerm);
        }
        else Set(txtName, skill.ToString());
        ColorButtonWasChoose(button, LIST_IMAGE_BUTTON_SKILL);
        foreach (var label in new[] { txtDamage, txtAttackSpeed, txtHP, txtRange, txtMoveSpeed, txtDefense }) Set(label, "...");
    }

    public void ColorButtonWasChoose(UiButton button, List<UiButton> list)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].GetComponent<UiImage>() is { } image) image.Color = list[i] == button ? Chosen : NotChosen;
        Log.Info(button.Object.Name);
    }

    public static void AddButtonToList(List<UiButton> list, SceneObject? parent)
    {
        if (parent is null) return;
        foreach (var child in parent.Transform.Children)
            if (child.Owner.GetComponent<UiButton>() is { } button) list.Add(button);
    }

    public void SetIndexForEnemyInfoData()
    {
        if (GROUP_ENEMY_INFO_DATA is null || GROUP_ENEMY_INFO_DATA.Transform.Children.Count == 0) return;
        var holder = GROUP_ENEMY_INFO_DATA.Transform.Children[0].Owner;
        var children = holder.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].Owner.GetComponent<EnemyInfo>() is not { } info) continue;
            info.iIndex = i;
            info.Init();
        }
    }

    public void ShowTipsScreen(bool _active)
    {
        TheSound.Instance?.PlaySoundInGame(_active ? TheSound.SOUND_IN_GAME.ui_click_next : TheSound.SOUND_IN_GAME.ui_click_back);
        objTipsScreen?.SetActive(_active);
        _index = -1;
        ButtonNextTip();
    }

    public void ButtonNextTip()
    {
        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_next);
        int total = Math.Max(1, Tips?.iTotal ?? 1);
        _index += 1;
        if (_index >= total) _index = 0;
        ShowTip();
    }

    public void ButtonBackTip()
    {
        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_back);
        int total = Math.Max(1, Tips?.iTotal ?? 1);
        _index = _index <= 0 ? total - 1 : _index - 1;
        ShowTip();
    }

    private void ShowTip()
    {
        var tips = Tips;
        txtTipsContent?.Show("encyclopedia.tip", tips?.GetTipTerm(_index) ?? DATA_CONFIG.TipManager.FallbackTerm);
        if (txtTipsCount is not null) txtTipsCount.Text = StoreText.Whole(_index + 1) + " / " + StoreText.Whole(Math.Max(1, tips?.iTotal ?? 1));
    }

    private void ShowPicture(string? still, IReadOnlyList<string>? walk)
    {
        if (framesMainIcon is not null)
        {
            framesMainIcon.Play(walk ?? (still is null ? [] : [still]));
            return;
        }
        if (imgMainIcon is not null) imgMainIcon.Sprite = walk?[0] ?? still;
    }

    /// <summary>The picture a button carries: its "Icon" child, or its own.</summary>
    private static string? PictureOf(UiButton button) =>
        button.Object.FindChild("Icon")?.GetComponent<UiImage>()?.Sprite ?? button.GetComponent<UiImage>()?.Sprite;

    private static void Set(UiText? label, string text)
    {
        if (label is not null) label.Text = text;
    }

}
