namespace Yashiki.Engine.Scene;

/// <summary>Something the world advances once a frame after Update and the timed sequences (tweens, animators, particles).</summary>
public interface IFrameSystem
{
    void Update(float dt);
}
