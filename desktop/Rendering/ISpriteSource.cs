namespace Varnholt.Desktop.Rendering;

/// <summary>Turns sprite names into pictures. Unknown names give a loud fallback picture, never nothing.</summary>
public interface ISpriteSource
{
    SpriteFrame Get(string name);
    bool Has(string name);

    /// <summary>Makes a picture that is painted on first use now, so no later frame stalls on it.</summary>
    void Prepare(string name) { }
}
