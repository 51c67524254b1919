namespace Varnholt.Engine.Physics;

/// <summary>A component that wants to hear when a collider enters a trigger on its object (or its object enters one).</summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other);
}
