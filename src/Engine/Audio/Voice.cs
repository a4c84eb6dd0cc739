namespace Yashiki.Engine.Audio;

/// <summary>A clip sounding on the output for a source, with the time the mixer keeps for it.</summary>
internal sealed class Voice
{
    public required int Id;
    public required AudioSource? Source;
    public required string Clip;
    public required double Length;
    public required bool Loop;
    public required float Scale;
    public required AudioGroup Group;
    public double Time;
    public bool Paused;
    public float SentVolume;
}
