namespace Varnholt.Game.Framework.Controls;

/// <summary>
/// When an action answers: always in a battle, or only while the tower ring, a tower's board or neither
/// is open. Two actions on one key clash only when their scopes can be live at once, so the digits may
/// buy on the ring and cast skills the rest of the time.
/// </summary>
public enum ActionScope
{
    Always, Ring, TowerBoard, NoBoard,
}
