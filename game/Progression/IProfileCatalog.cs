namespace Varnholt.Game.Progression;

/// <summary>
/// An authored catalog whose records follow the profile (upgrade states, tower unlocks). The data root
/// calls <see cref="Init"/> after the profile is loaded and <see cref="Reset"/> when the game is reset.
/// </summary>
public interface IProfileCatalog
{
    void Init();
    void Reset();
}
