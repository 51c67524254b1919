namespace Varnholt.Desktop.Rendering;

/// <summary>Turns sprite names into pictures. Unknown names give a loud fallback picture, never nothing.</summary>
public interface ISpriteSource
{
    SpriteFrame Get(string name);
    bool Has(string name);

    /// <summary>Makes a picture that is painted on first use now, so no later frame stalls on it.</summary>
    void Prepare(string name) { }

    /// <summary>A new scene is built: what it asks for from now on counts as its own.</summary>
    void SceneBuilt() { }

    /// <summary>The new scene's pictures are prepared: pictures painted on first use that neither it nor
    /// the scene before asked for can go.</summary>
    void ReleaseOlderScenes() { }
}
