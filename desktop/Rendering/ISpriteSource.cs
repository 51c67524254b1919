namespace Varnholt.Desktop.Rendering;

/// <summary>Turns sprite names into pictures. Unknown names give a loud fallback picture, never nothing.</summary>
public interface ISpriteSource
{
    SpriteFrame Get(string name);
    bool Has(string name);
}
