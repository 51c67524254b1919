namespace Varnholt.Engine.Core;

/// <summary>How long a single component lives.</summary>
public enum SingletonLifetime
{
    /// <summary>For the whole run: its object is kept across scene changes.</summary>
    KeptAcrossScenes,
    /// <summary>For one scene: its object goes with the scene, and the slot empties with it.</summary>
    Scene,
}
