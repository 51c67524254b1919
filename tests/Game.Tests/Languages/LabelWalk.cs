namespace Game.Tests.Languages;

/// <summary>Every text a player can see in a world right now: the active interface texts and map labels.</summary>
internal static class LabelWalk
{
    public static List<(string Path, string Text)> Visible(World world)
    {
        var found = new List<(string, string)>();
        foreach (var root in world.Roots) Walk(root, root.Name, found);
        return found;
    }

    private static void Walk(SceneObject o, string path, List<(string, string)> found)
    {
        if (!o.ActiveInHierarchy) return;
        if (o.GetComponent<UiText>() is { Enabled: true } ui && ui.Text.Length > 0) found.Add((path, ui.Text));
        if (o.GetComponent<TextLabel>() is { Enabled: true } label && label.Text.Length > 0) found.Add((path, label.Text));
        for (int i = 0; i < o.ChildCount; i++)
        {
            var child = o.GetChild(i);
            Walk(child, path + "/" + child.Name, found);
        }
    }
}
