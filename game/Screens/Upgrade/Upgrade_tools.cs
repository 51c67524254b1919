namespace Varnholt.Game.Screens.Upgrade;

/// <summary>
/// Authoring help for the upgrade tree: gives the children of the button group the upgrades in the order
/// of the upgrade list, and names each child after its upgrade.
/// </summary>
public sealed class Upgrade_tools : Component
{
    public SceneObject? GROUP_UPGRADE_BUTTON;

    public void AutoSetContentForUpgradeButton()
    {
        if (GROUP_UPGRADE_BUTTON is null) return;
        var children = GROUP_UPGRADE_BUTTON.Transform.Children;
        var members = Enum.GetValues<TheEnumManager.UPGRADE>();
        for (int i = 0; i < children.Count && i < members.Length; i++)
        {
            var child = children[i].Owner;
            if (child.GetComponent<ButtonUpgrade>() is { } button) button.eUpgrade = members[i];
            child.Name = members[i].ToString().ToLowerInvariant();
        }
        Log.Info("DONE");
    }
}
