namespace Varnholt.Engine.Core;

/// <summary>Takes the host's frames in place of <see cref="World.Step"/>, deciding itself how the world steps.</summary>
public interface IFrameDriver
{
    void Frame(World world, float realDelta);
}
