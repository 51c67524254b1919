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

    public string strName => _name;
    public string strContent => _content;
    public int iValueToAdd => _valueToAdd;

    /// <summary>Hands the bought goods to the player; the plain product grants nothing.</summary>
    public virtual void Get() { }
}
