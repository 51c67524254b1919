using System.Globalization;
using static TheEnumManager;

namespace Varnholt.Game.Towers.Menu;

/// <summary>The selected tower's card: icon, name, range, reload time, damage per attack and level mark.</summary>
public sealed class BoardInfoTower : Component
{
    public UiImage? iImageIconTower;
    public UiText? txtRange;
    public UiText? txtSpeedAttack;
    public UiText? txtDamage;
    public UiText? txtTowerName;
    public UiImage? imaStarLevel;
    /// <summary>One level mark per tower level, in level order.</summary>
    public List<string> LIST_STAR = new();

    public void ShowContent(Tower _tower)
    {
        var data = _tower.TOWER_DATA;
        if (data is null) return;
        if (iImageIconTower is not null) iImageIconTower.Sprite = data.sprIcon;
        txtTowerName?.Show(data.NameTerm);
        txtRange?.Show("common.meters", General(_tower.fCurrentRange));
        txtSpeedAttack?.Show("common.seconds", General(_tower.fCurrentFireRate));
        if (txtDamage is not null) txtDamage.Text = (_tower.iCurrentDamage * data.GetNumberOfBullet(_tower.eTowerLevel)).ToString(CultureInfo.InvariantCulture);
        ShowLevelStar(_tower.eTowerLevel);
        Object.SetActive(true);
    }

    public void ShowLevelStar(TOWER_LEVEL _level)
    {
        int i = (int)_level;
        if (imaStarLevel is not null && i >= 0 && i < LIST_STAR.Count) imaStarLevel.Sprite = LIST_STAR[i];
    }

    public void Hide() => Object.SetActive(false);

    /// <summary>Up to seven significant digits, no trailing zeros (2.5, 1.08, 3).</summary>
    public static string General(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}
