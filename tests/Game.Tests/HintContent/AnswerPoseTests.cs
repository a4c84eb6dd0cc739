/*
 * Compares the answer slide shows with the house and puzzles they explain, so that changing a
 * solution in one place without the other fails here. Some tests use Walk to turn an answer's
 * pages over a room built from the real content and read the posed objects. Others use
 * AnswerScript to read the answer's own fields and set them against the solution that Solution
 * finds in the puzzle's screen file. Angles go through Turn first, and floats are compared with
 * Near.
 */
using System.Numerics;
using System.Text.Json;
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
    /// <summary>
    /// The tolerance for coin positions and, through Near, for angles and the bolt's places.
    /// </summary>
    private const float EPS = 1e-3f;

    /// <summary>Opens the answer over the real house and calls back on every page.</summary>
    private static StandInRoom Walk(int no, Action<StandInRoom, int> onPage)
    {
        var r = StandInRoom.FromContent(RepoPaths.Content);
        var holder = r.World.Create("AnswerBoard");
        var show = r.World.Services.Get<IResources>().Instantiate("Answer/Answer" + no, holder)!;
        // The show gets a moment to start up before its pages are turned by hand.
        r.Run(0.1f);
        var script = show.GetComponent<AnswerBase>()!;
        for (int page = 0; page < script.m_ScreenNo.Length; page++)
        {
            // The page on show has to be hidden before m_PageNo changes, as that number is what
            // finds it. The first time round this hides the page the show opened with, and
            // DispPage then sets up page 0.
            script.m_PageObj[script.m_PageNo]?.SetActive(false);
            script.m_PageNo = page;
            script.DispPage();
            // The callback runs after DispPage, so it sees the house as this page poses it; the
            // next page may pose it anew.
            onPage(r, page);
        }
        return r;
    }

    /// <summary>
    /// In C# the remainder keeps the sign, so 360 is added and the remainder taken again: -90
    /// becomes 270 and 450 becomes 90. Both sides of a comparison need this, since one heading can
    /// be written in several ways.
    /// </summary>
    private static float Turn(float degrees) => (degrees % 360 + 360) % 360;

    private static float Yaw(SceneObject o) => Turn(o.Transform.LocalEulerAngles.Y);

    [Fact]
    public void TheCoinStopsWhereTheBoardsWalkStops()
    {
        var seen = new List<Vector3>();
        // Only the first five pages are stops of the coin, so the board's table must hold exactly
        // five places.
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
        // The answer has four pages for three facings, and the last page keeps the third one.
        Assert.Equal(r.Room.m_FukurouTurnY.Take(3).Append(r.Room.m_FukurouTurnY[2]).Select(Turn), yaw, new Near());
    }

    [Fact]
    public void TheSwitchesStandAsTheSolvedHouseRestoresThem()
    {
        var tilts = new List<float>();
        var r = Walk(25, (r, page) =>
        {
            // The tilts are read on the first page alone, switches 1 to 6 in order, to match the
            // order of m_SwitchKaitoX.
            if (page == 0) tilts.AddRange(Enumerable.Range(1, 6).Select(i => Turn(r.O("switch/switch" + i).Transform.LocalEulerAngles.X)));
        });
        Assert.Equal(r.Room.m_SwitchKaitoX.Select(Turn), tilts, new Near());
    }

    [Fact]
    public void TheBoltSlidesToTheGiantsOwnPullPlaces()
    {
        var answer = AnswerScript<Answer13>(13);
        // The bolt's resting place is read from the giant itself, so moving it in the content
        // without changing the answer's first entry fails the test.
        var rest = answer.World.FindWithTag("Furanken")!.FindDeep("chara_furanken_bolt_shikake")!.Transform.LocalPosition.X;
        Assert.Equal(new[] { rest, CharaFuranken.LEFT_BOLT_X, CharaFuranken.RIGHT_BOLT_X }, answer.m_BoltPosX, new Near());
    }

    /// <summary>The solution field of the first component of the type on the puzzle's screen.</summary>
    private static int[] Solution(int screen, string type, string field)
    {
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(RepoPaths.Content, "Screen", $"Screen{screen}.json")), options);
        // Walks the screen's object tree with a stack instead of recursion. Children are pushed in
        // file order and popped last first, so if two objects held the type, the one under the
        // later sibling would be found first.
        var stack = new Stack<JsonElement>(new[] { doc.RootElement });
        while (stack.Count > 0)
        {
            var node = stack.Pop();
            if (node.TryGetProperty("components", out var components))
                foreach (var c in components.EnumerateArray())
                    if (c.GetProperty("type").GetString() == type) return c.GetProperty(field).EnumerateArray().Select(e => e.GetInt32()).ToArray();
            if (node.TryGetProperty("children", out var children))
                foreach (var child in children.EnumerateArray()) stack.Push(child);
        }
        // Finding nothing is an error and not an empty array, so a renamed component cannot pass
        // as an empty solution.
        throw new InvalidOperationException($"no {type} on screen {screen}");
    }

    /// <summary>
    /// Unlike Walk this runs no frame and turns no page, so the fields are read as the content sets
    /// them. An answer whose script is not a T fails at the cast.
    /// </summary>
    private static T AnswerScript<T>(int no) where T : AnswerBase
    {
        var r = StandInRoom.FromContent(RepoPaths.Content);
        return (T)r.World.Services.Get<IResources>().Instantiate("Answer/Answer" + no, r.World.Create("AnswerBoard"))!.GetComponent<AnswerBase>()!;
    }

    [Fact]
    public void TheLampsAnswerColoursThePressesOfTheLampsOwnSolution()
    {
        // A press of 2 means red and any other value does not, so presses 2, 1, 2 would ask for
        // true, false, true.
        var kaito = Solution(260, "ShikakeLamp", "m_Kaito");
        Assert.Equal(kaito.Take(5).Select(b => b == 2), AnswerScript<Answer5>(5).m_LampRed);
        // The last page is not posed and keeps the fifth colour.
        Assert.Equal(kaito[4], kaito[5]);
    }

    [Fact]
    public void TheGiantsAnswerPullsTheBoltInTheChartsOrder() =>
        Assert.Equal(Solution(542, "ShikakeFuranken", "m_Kaito"), AnswerScript<Answer13>(13).m_BoltOrder);

    /// <summary>
    /// The box counts its letters from 0 and the answer its buttons from 1, so an m_Ango entry of 4
    /// has to appear as button 5.
    /// </summary>
    [Fact]
    public void TheLetterBoxsAnswerLightsTheBoxsOwnLettersInOrder() =>
        Assert.Equal(Solution(631, "ShikakeBonjiHako", "m_Ango").Select(b => b + 1), AnswerScript<Answer22>(22).m_SolutionButton);

    /// <summary>
    /// m_SwitchUp has to be true exactly where the panel's state is 3, so go by that number and not
    /// by the field's name.
    /// </summary>
    [Fact]
    public void TheSwitchesAnswerSetsThePanelsOwnSolution() =>
        // Switch state 3 is down, the +35° tilt.
        Assert.Equal(Solution(551, "UnitShikakeSwitch6", "m_Ango").Select(s => s == 3), AnswerScript<Answer25>(25).m_SwitchUp);

    private sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < EPS;
        /// <summary>
        /// Values within the tolerance count as equal and must not differ in hash, so all of them
        /// share one.
        /// </summary>
        public int GetHashCode(float a) => 0;
    }
}
