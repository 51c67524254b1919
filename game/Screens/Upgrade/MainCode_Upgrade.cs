using System.Numerics;
using static TheEnumManager;

namespace Varnholt.Game.Screens.Upgrade;

/// <summary>
/// The upgrade tree: one button per upgrade, the info board of the selected one, switch on (upgrade) and
/// switch off (reset), and the way back to the map. Stars are never spent for good: switching an upgrade
/// off gives its stars back at once.
/// </summary>
public sealed class MainCode_Upgrade : Component
{
    public static readonly Color Lit = new(1f, 1f, 1f, 1f);
    public static readonly Color Dim = new(0.5f, 0.5f, 0.5f, 0.5f);

    public static MainCode_Upgrade? Instance => Singleton<MainCode_Upgrade>.Instance;

    public UiButton? buBack, buReset, buUpgrade;
    public ButtonUpgrade? m_ButtonUpgrade;
    public SceneObject? objMark;
    public UiText? txtName, txtContent;
    public UiImage? imaPriceStar;
    public UiImage? imaMainIcon;
    public string sprStar_Normal = "", sprStar_Hard = "", sprStar_Nightmate = "";
    /// <summary>What the selected upgrade's state is, and what its colour has left to spend.</summary>
    public UiText? txtStatus;
    public UiImage? imaMainSubject;

    protected override void Awake()
    {
        World.Clock.TargetFrameRate = 60;
        if (World.FindRoot("Main Camera")?.GetComponent<Camera>() is { } camera) ThePopupManager.Instance?.SetCameraForPopupCanvas(camera);
        if (!Singleton<MainCode_Upgrade>.Claim(this, SingletonLifetime.Scene)) return;
    }

    protected override void OnDestroy()
    {
        Singleton<MainCode_Upgrade>.Release(this);
    }

    protected override void Start()
    {
        if (buBack is not null) buBack.OnClick += Back;
        if (buReset is not null) buReset.OnClick += ButtonReset;
        if (buUpgrade is not null) buUpgrade.OnClick += ButtonUpgrade;
        if (txtName is not null) txtName.Text = "";
        if (txtContent is not null) txtContent.Text = "";
        if (imaPriceStar?.Object.GetComponentInChildren<UiText>() is { } price) price.Text = "";
        SetStatus();
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
    }

    protected override void Update()
    {
        if (!World.Input.KeyReleased(Key.Back)) return;
        if (ThePopupManager.Instance?.HandleBackKey() == true) return;
        Back();
    }

    public string StarSprite(STAR_TYPE colour) => colour switch
    {
        STAR_TYPE.white => sprStar_Normal,
        STAR_TYPE.blue => sprStar_Hard,
        STAR_TYPE.yellow => sprStar_Nightmate,
        _ => "",
    };

    /// <summary>A star colour's name in the player's language ("white"), for the texts that name it.</summary>
    public static Term Colour(STAR_TYPE colour) => new("upgrade.colour." + colour);

    /// <summary>Stars of a colour earned in its mode and not tied up in upgrades that are on.</summary>
    public static int AvailableStars(STAR_TYPE colour)
    {
        DIFFICUFT? mode = colour switch
        {
            STAR_TYPE.white => DIFFICUFT.Normal,
            STAR_TYPE.blue => DIFFICUFT.Hard,
            STAR_TYPE.yellow => DIFFICUFT.Nightmate,
            _ => null,
        };
        if (mode is not { } m) return 0;
        int used = TheDataManager.Instance?.UPGRADE_DATA_MANAGER?.GetTotalStarWasUsed(colour) ?? 0;
        return TheDataManager.THE_PLAYER_DATA.GetTotalStar(m) - used;
    }

    public void SetUpgrade(ButtonUpgrade _button)
    {
        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_next);
        m_ButtonUpgrade = _button;
        SetStatus();
        if (objMark?.GetComponent<RectWidget>() is { } mark && _button.Object.GetComponent<RectWidget>() is { } rect)
        {
            mark.AnchorMin = mark.AnchorMax = Vector2.Zero;
            mark.Position = rect.WorldRect.Center;
            objMark.SetActive(true);
        }
        if (_button.m_UpgradeConfig is not { } config) return;
        txtName?.Show(config.NameTerm.InCapitals());
        txtContent?.Show(config.ContentTerm);
        if (imaPriceStar is not null)
        {
            imaPriceStar.Sprite = StarSprite(config.eStarType);
            if (imaPriceStar.Object.GetComponentInChildren<UiText>() is { } price) price.Text = StoreText.Whole(config.iStarPrice);
        }
    }

    public void SetStatus()
    {
        if (m_ButtonUpgrade?.m_UpgradeConfig is { } config)
        {
            bool on = config.bActived;
            Tint(buReset, on ? Lit : Dim);
            Tint(buUpgrade, on ? Dim : Lit);
            if (imaMainIcon is not null) imaMainIcon.Sprite = m_ButtonUpgrade.CurrentPicture;
            if (imaMainSubject is not null && m_ButtonUpgrade.imaSubject is { } subject)
            {
                imaMainSubject.Sprite = subject.Sprite;
                imaMainSubject.Color = subject.Color;
            }
            if (txtStatus is not null)
            {
                int left = AvailableStars(config.eStarType);
                var colour = new Term("upgrade.colour." + config.eStarType) { Upper = true };
                if (on) txtStatus.Show("upgrade.active");
                else if (left < config.iStarPrice) txtStatus.Show("upgrade.needs_more_stars", StoreText.Whole(config.iStarPrice - left), colour);
                else txtStatus.Show("upgrade.not_active_stars_to_spend", StoreText.Whole(left), colour);
            }
        }
        else
        {
            Tint(buReset, Dim);
            Tint(buUpgrade, Dim);
            if (txtStatus is not null) txtStatus.Text = "";
        }
    }

    public void ButtonUpgrade()
    {
        if (m_ButtonUpgrade?.m_UpgradeConfig is not { } config) return;
        // A test build switches upgrades on without the star check.
        bool testing = ThePlatformManager.Instance?.CHOOSING_MODE == ThePlatformManager.MODE.Testting;
        if (AvailableStars(config.eStarType) < config.iStarPrice && !testing)
        {
            // Short of stars: nothing changes; the refusal is heard, as every refused action is.
            TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_can_not);
            return;
        }
        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_upgrade_upgrade);
        m_ButtonUpgrade.Upgrade(true);
        SetStatus();
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
    }

    public void ButtonReset()
    {
        if (m_ButtonUpgrade?.m_UpgradeConfig is not { bActived: true }) return;
        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_upgrade_reset);
        m_ButtonUpgrade.Upgrade(false);
        SetStatus();
        TheDataManager.Instance?.SerialzerPlayerData();
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
    }

    private void Back() => ThePopupManager.Instance?.SCENE_MANAGER.LoadScene(SCENE.LevelSelection, true);

    private static void Tint(UiButton? button, Color color)
    {
        if (button?.GetComponent<UiImage>() is { } image) image.Color = color;
    }

}
