namespace Varnholt.Game.Progression.Store;

/// <summary>
/// One product of the shop: its display name, description and the amount it grants. The records are
/// authored and never change at run time; everything a grant changes lives in the profile, the tower
/// unlocks or the running battle.
/// </summary>
public class SellingProduct
{
    public string _name = "";
    public string _content = "";
    public int _valueToAdd;

    /// <summary>"FILE.ROW" of its catalog row: its texts' keys in the language table start with it.</summary>
    public string _textKey = "";

    public string strName => _name;
    public string strContent => _content;
    public string NameKey => _textKey + "." + nameof(strName);
    public string ContentKey => _textKey + "." + nameof(strContent);
    public Term NameTerm => new(NameKey) { Authored = _name };
    public Term ContentTerm => new(ContentKey) { Authored = _content };
    public int iValueToAdd => _valueToAdd;

    /// <summary>Hands the bought goods to the player; the plain product grants nothing.</summary>
    public virtual void Get() { }
}
