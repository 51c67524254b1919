namespace Varnholt.Game.Towers;

/// <summary>Returns the towers' statics (the menu and its selection, the curve's last point) to their start.</summary>
public static class TowerStatics
{
    public static void Reset()
    {
        TheButtonTower.Instance = null;
        TheButtonTower.BACKGROUND_COLLIDER = null;
        TheButtonTower.BOARD_BUY_TOWER = null;
        TheButtonTower.ARROW = null;
        TheButtonTower.SELECTED_TOWER = null;
        TheButtonTower.OBJ_BUILD_POS = null;
        Bezier.ResetStatics();
    }
}
