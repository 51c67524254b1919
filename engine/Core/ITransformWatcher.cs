namespace Varnholt.Engine.Core;

/// <summary>Hears that a transform's position was written; set through <see cref="Transform.Watcher"/>.</summary>
public interface ITransformWatcher
{
    void PositionChanged(Transform transform);
}
