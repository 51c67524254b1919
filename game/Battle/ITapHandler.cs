namespace Varnholt.Game.Battle;

/// <summary>Something on the map that reacts to its own tap (a wave call mark), beside the controller's routing.</summary>
public interface ITapHandler
{
    void OnTapped();
}
