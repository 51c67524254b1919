using System.Globalization;
using static TheEnumManager;

namespace Varnholt.Game.Battle;

/// <summary>
/// A small counter (gems, battle coins, stars) that redraws itself whenever counters are announced to
/// have changed. The gem board's button opens the shop.
/// </summary>
public sealed class TheBoardInfo : Component
{
    public UiText? txtValue;
    public BOARD_INFO eBoardInfo;
    public UiButton? buButton;

    private readonly TheEventManager.GameEvent _update;

    public TheBoardInfo() => _update = UpdateBoard;

    protected override void Awake()
    {
        txtValue ??= Object.GetComponentInChildren<UiText>();
        if (eBoardInfo != BOARD_INFO.GemBoard) return;
        buButton ??= Object.GetComponentInChildren<UiButton>();
        if (buButton is { } button) button.OnClick += () => SetButton(button);
    }

    protected override void OnEnable()
    {
        UpdateBoard();
        TheEventManager.OnUpdateBoardInfo += _update;
    }

    protected override void OnDisable() => TheEventManager.OnUpdateBoardInfo -= _update;

    public void SetButton(UiButton button)
    {
        if (button != buButton) return;
        ThePopupManager.Instance?.Show(ThePopupManager.POP_UP.Shop);
        Shop.Instane?.ShowPanel(Shop.PANEL.Gems);
    }

    public void UpdateBoard()
    {
        if (txtValue is null) return;
        var inv = CultureInfo.InvariantCulture;
        var profile = TheDataManager.THE_PLAYER_DATA;
        switch (eBoardInfo)
        {
            case BOARD_INFO.GemBoard:
                txtValue.SetNumber(profile.GEM);
                break;
            case BOARD_INFO.CoinBoard:
                // Every kill pays: the number becomes text only when a frame draws it.
                if (TheLevel.Instance is { } level) txtValue.SetNumber(level.iOriginalCoin);
                break;
            case BOARD_INFO.StarToUpgradeBoard_Normal:
                txtValue.Text = StarsToUpgrade(STAR_TYPE.white, DIFFICUFT.Normal);
                break;
            case BOARD_INFO.StarToUpgradeBoard_Hard:
                txtValue.Text = StarsToUpgrade(STAR_TYPE.blue, DIFFICUFT.Hard);
                break;
            case BOARD_INFO.StarToUpgradeBoard_Nightmate:
                txtValue.Text = StarsToUpgrade(STAR_TYPE.yellow, DIFFICUFT.Nightmate);
                break;
            case BOARD_INFO.TotalStarBoard_Normal:
                txtValue.Text = profile.GetTotalStar(DIFFICUFT.Normal).ToString(inv);
                break;
            case BOARD_INFO.TotalStarBoard_Hard:
                txtValue.Text = profile.GetTotalStar(DIFFICUFT.Hard).ToString(inv);
                break;
            case BOARD_INFO.TotalStarBoard_Nightmate:
                txtValue.Text = profile.GetTotalStar(DIFFICUFT.Nightmate).ToString(inv);
                break;
            // Waves and hearts are the battle HUD's own texts.
        }
    }

    private static string StarsToUpgrade(STAR_TYPE colour, DIFFICUFT mode)
    {
        var inv = CultureInfo.InvariantCulture;
        int spent = TheDataManager.Instance?.UPGRADE_DATA_MANAGER?.GetTotalStarWasUsed(colour) ?? 0;
        return spent.ToString(inv) + "/" + TheDataManager.THE_PLAYER_DATA.GetTotalStar(mode).ToString(inv);
    }
}
