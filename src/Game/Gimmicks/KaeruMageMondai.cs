using Yashiki.Engine.Scene;

namespace Yashiki.Game.Gimmicks;

/// <summary>The frog mage's eight riddle pictures, by riddle number; carried by the room object.</summary>
public sealed class KaeruMageMondai : Behaviour
{
    /// <summary>Number of riddles.</summary>
    public const int COUNT = 8;

    /// <summary>Picture resource per riddle (content).</summary>
    public string[] m_MondaiSprite = new string[COUNT];

    /// <summary>The picture of riddle n, or "" when there is none.</summary>
    public string Picture(int n) => n >= 0 && n < m_MondaiSprite.Length ? m_MondaiSprite[n] ?? "" : "";
}
