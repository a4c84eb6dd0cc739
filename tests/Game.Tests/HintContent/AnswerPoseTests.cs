using System.Numerics;
using Yashiki.Engine.Content;
using Yashiki.Engine.Scene;
using Yashiki.Game.Gimmicks;
using Yashiki.Game.Hints;
using Yashiki.Game.Tests.Media;
using Yashiki.Game.Tests.Room;

namespace Yashiki.Game.Tests.HintContent;

/// <summary>The answers that pose the house show the same solved poses the house itself uses.</summary>
public class AnswerPoseTests
{
    private const float EPS = 1e-3f;

    /// <summary>Opens the answer over the real house and calls back on every page.</summary>
    private static StandInRoom Walk(int no, Action<StandInRoom, int> onPage)
    {
        var r = StandInRoom.FromContent(RepoPaths.Content);
        var holder = r.World.Create("AnswerBoard");
        var show = r.World.Services.Get<IResources>().Instantiate("Answer/Answer" + no, holder)!;
        r.Run(0.1f);
        var script = show.GetComponent<AnswerBase>()!;
        for (int page = 0; page < script.m_ScreenNo.Length; page++)
        {
            script.m_PageObj[script.m_PageNo]?.SetActive(false);
            script.m_PageNo = page;
            script.DispPage();
            onPage(r, page);
        }
        return r;
    }

    private static float Turn(float degrees) => (degrees % 360 + 360) % 360;

    private static float Yaw(SceneObject o) => Turn(o.Transform.LocalEulerAngles.Y);

    [Fact]
    public void TheCoinStopsWhereTheBoardsWalkStops()
    {
        var seen = new List<Vector3>();
        var r = Walk(9, (r, page) => { if (page < 5) seen.Add(r.Pos("set_item_coin")); });
        Assert.Equal(r.Room.m_KokkuriCoinPos.Length, seen.Count);
        for (int i = 0; i < seen.Count; i++)
            Assert.True(Vector3.Distance(r.Room.m_KokkuriCoinPos[i], seen[i]) < EPS, $"stop {i + 1}: {seen[i]} instead of {r.Room.m_KokkuriCoinPos[i]}");
    }

    [Fact]
    public void TheOwlTurnsToTheHousesFacingsInOrder()
    {
        var yaw = new List<float>();
        var r = Walk(2, (r, page) => yaw.Add(Yaw(r.O("fukurou"))));
        Assert.Equal(r.Room.m_FukurouTurnY.Take(3).Append(r.Room.m_FukurouTurnY[2]).Select(Turn), yaw, new Near());
    }

    [Fact]
    public void TheSwitchesStandAsTheSolvedHouseRestoresThem()
    {
        var tilts = new List<float>();
        var r = Walk(25, (r, page) =>
        {
            if (page == 0) tilts.AddRange(Enumerable.Range(1, 6).Select(i => Turn(r.O("switch/switch" + i).Transform.LocalEulerAngles.X)));
        });
        Assert.Equal(r.Room.m_SwitchKaitoX.Select(Turn), tilts, new Near());
    }

    [Fact]
    public void TheBoltSlidesToTheGiantsOwnPullPlaces()
    {
        var r = StandInRoom.FromContent(RepoPaths.Content);
        var rest = r.World.FindWithTag("Furanken")!.FindDeep("chara_furanken_bolt_shikake")!.Transform.LocalPosition.X;
        var answer = (Answer13)r.World.Services.Get<IResources>().Instantiate("Answer/Answer13", r.World.Create("AnswerBoard"))!.GetComponent<AnswerBase>()!;
        Assert.Equal(new[] { rest, CharaFuranken.LEFT_BOLT_X, CharaFuranken.RIGHT_BOLT_X }, answer.m_BoltPosX, new Near());
    }

    private sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < EPS;
        public int GetHashCode(float a) => 0;
    }
}
