namespace Quorvane.Utils;

/// <summary>
/// The library's managers create themselves from an authored template on first use. When the template is
/// missing or carries no manager, a plain one stands in (with one log line) so the game goes on.
/// </summary>
public static class ManagerTemplate
{
    /// <summary>Builds the manager from <paramref name="templatePath"/>, names its root and keeps it across scene changes.</summary>
    public static T Create<T>(World world, string templatePath, string objectName, string standInNote) where T : Component, new()
    {
        var root = world.Templates.Create(templatePath);
        var manager = root?.GetComponentInChildren<T>();
        if (root is null || manager is null)
        {
            Log.Error($"{typeof(T).Name}: no template \"{templatePath}\" with its {typeof(T).Name}; {standInNote}");
            root?.Destroy();
            root = world.CreateObject(objectName);
            manager = root.AddComponent<T>();
        }
        root.Name = objectName;
        world.Scenes.KeepAcrossScenes(root);
        return manager;
    }
}
