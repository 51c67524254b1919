using System.Numerics;

namespace Varnholt.Game.Battle.Enemies;

/// <summary>
/// What an enemy fights back against: a guardian soldier. The soldier reports where it stands
/// ((1000, 1000) once it is gone, out of every enemy's reach) and takes the enemy's hits.
/// </summary>
public interface IEnemyOpponent
{
    Vector2 GetCurrentPos();
    void ReduceHP(int damage);
    /// <summary>False once the soldier's object no longer exists.</summary>
    bool StillExists { get; }
}
