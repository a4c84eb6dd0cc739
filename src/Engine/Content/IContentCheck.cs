namespace Yashiki.Engine.Content;

/// <summary>
/// A component that can say what is wrong with its settings beyond their types (a picture that
/// does not exist, a screen number out of range). The validator asks every loaded component.
/// </summary>
public interface IContentCheck
{
    /// <summary>The problems of this component's settings, each a short sentence; none when it is fine.</summary>
    IEnumerable<string> CheckContent(IResources resources);
}
