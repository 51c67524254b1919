namespace Varnholt.Engine.Core;

/// <summary>Hears that an object's own active flag changed; set through <see cref="SceneObject.ActivityWatcher"/>.</summary>
public interface IActivityWatcher
{
    void ActiveSelfChanged(SceneObject obj);
}
