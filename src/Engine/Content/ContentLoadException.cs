namespace Yashiki.Engine.Content;

/// <summary>Thrown inside the loader for one faulty value; caught where the next value can still be read.</summary>
internal sealed class ContentLoadException(ContentProblem problem) : Exception(problem.ToString())
{
    public ContentProblem Problem { get; } = problem;
}
