namespace Yashiki.Engine.Tweens;

/// <summary>A tween of one value from its start (taken when the delay has passed) to an end.</summary>
public abstract class Tweener : Tween
{
    private readonly float _duration;

    private protected Tweener(float duration)
    {
        _duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
    }

    public override float Duration => _duration;

    /// <summary>The end is taken as an offset from the start value.</summary>
    public bool IsRelative { get; internal set; }

    internal override void Render(int loop, double local, bool complete)
    {
        bool back = IsBackwardLoop(loop);
        if (complete)
        {
            Apply(loop, back ? 0f : 1f);
            return;
        }
        float u = _duration > 0f ? (float)(local / _duration) : 1f;
        Apply(loop, EaseMath.Evaluate(Ease, back ? 1f - u : u));
    }

    /// <summary>Sets the value at this progress; 0 must give the start and 1 the end exactly.</summary>
    private protected abstract void Apply(int loop, float progress);

    private protected int IncrementalLoops(int loop) => LoopType == LoopType.Incremental ? loop : 0;
}
