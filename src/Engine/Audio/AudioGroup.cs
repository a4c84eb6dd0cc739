namespace Yashiki.Engine.Audio;

/// <summary>The mixer's groups: Music and Effect both play through Master.</summary>
public enum AudioGroup
{
    Master,
    Music,
    Effect,
}
