/*
 * Checks the animation controllers first as data and then in motion. One test reads every
 * controller file; another compares the states, triggers and tracks in Figures with the house
 * model. The timed tests each load a fresh world, fetch an animator through AnimatorAt, set
 * triggers, step the clock by the clip's seconds and compare the pose of single parts. The
 * expected numbers are those of the clips and the model, so a change to either has to be followed
 * here.
 */
using System.Numerics;
using Yashiki.Engine.Animation;
using Yashiki.Engine.Content;
using Yashiki.Engine.Scene;
using Yashiki.Game.Tests.Media;

namespace Yashiki.Game.Tests.Room;

/// <summary>The characters' animation controllers against the house model: names the scripts use, parts the clips move, poses in time.</summary>
public class CharacterAnimationTests
{
    /// <summary>Each animated figure (path below the room), its controller, and the states and triggers the game plays on it.</summary>
    public static readonly TheoryData<string, string, string[], string[]> Figures = new()
    {
        { "Character/chara_nopperabo", "chara_nopperabo", ["suwatteru", "furimuku", "furikaeruStatus", "hakowodasu", "okoru", "yorokobu", "idle"], ["furimuku", "okoru", "yorokobu", "idle"] },
        { "Character/chara_rokurokubi1", "chara_rokurokubi", ["nobiru1Status", "nobiru2Status", "nobiru3Status", "nobiru4Status", "clear"], ["nobiru1", "nobiru2", "nobiru3", "nobiru4"] },
        { "Character/chara_rokurokubi4", "chara_rokurokubi", ["nobiru2Status", "clear"], ["nobiru2"] },
        { "Character/chara_obake1", "chara_obake", ["idleMigi", "idleHidari", "stop", "chotinNoNaka"], ["utareta"] },
        { "Character/chara_obake5", "chara_obake", ["idleHidari", "stop"], ["utareta"] },
        { "Character/chara_furanken", "chara_furanken", ["idle"], ["walkout"] },
        { "Character/chara_kappa", "chara_kappa", ["zabaEnd", "sui"], ["zabaEnd"] },
        { "Character/chara_neko", "chara_neko", ["idle"], ["nobi", "tatisaru"] },
        { "Character/chara_kaeru2", "chara_kaeru", [], ["jump"] },
        { "Character/chara_kaeru_mage", "chara_kaeru_mage", ["idle"], ["katsu", "idle"] },
        { "kuro_denwa", "kuro_denwa_juwaki", ["tujo"], ["callDenwa", "toruDenwa", "okuDenwa"] },
        { "takarabako_key", "takarabako_key", ["stop"], ["jyara", "hakoAkeru"] },
        { "ItemCameraGrp/itemObj/item_book", "item_book", ["close", "openBookStatus", "openP1Status", "openP2Status"], ["openBook", "openP1", "openP2", "closeP2", "closeP1"] },
    };

    /// <summary>
    /// Loaded once and shared by the rows of the figure test, which only look things up. The timed
    /// tests activate and move parts, so they load a room of their own.
    /// </summary>
    private static readonly Lazy<SceneObject> House = new(() => Load(new World()).Room);

    private static (World World, SceneObject Room) Load(World world)
    {
        var resources = new FileResources(RepoPaths.Content, world: world);
        // Registered before the room is instantiated, so the resources are in place for whatever
        // its components look up.
        world.Services.Set<IResources>(resources);
        var room = resources.TryInstantiate("Room/Room", null, world, out var problems);
        // A null room fails the test here with the loader's own list of problems, which says more
        // than a null reference later on.
        Assert.True(room is not null, string.Join("\n", problems));
        return (world, room!);
    }

    /// <summary>
    /// Takes the name without folder or extension and fails with the reader's problems if the file
    /// does not load.
    /// </summary>
    private static AnimatorControllerData Controller(string file)
    {
        var data = new FileResources(RepoPaths.Content).TryLoadData(typeof(AnimatorControllerData), "Animation/" + file, out var problems);
        Assert.True(data is not null, string.Join("\n", problems.Select(p => p.ToString())));
        return (AnimatorControllerData)data!;
    }

    [Fact]
    public void EveryControllerReadsCleanlyAndFitsTogether()
    {
        var files = Directory.GetFiles(Path.Combine(RepoPaths.Content, "Animation"), "*.json").Select(Path.GetFileNameWithoutExtension).ToList();
        // Without this, an empty folder would let the loop below pass without checking anything.
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            var c = Controller(file!);
            Assert.True(c.Problems().Count == 0, file + ": " + string.Join("; ", c.Problems()));
            Assert.All(c.States, s => Assert.True(s.Clip is not null, $"{file}: state {s.Name} has no clip, so it would keep whatever pose came before"));
        }
    }

    [Theory]
    [MemberData(nameof(Figures))]
    public void EachFigureHasItsStatesAndTriggersAndEveryMovedPartBelowIt(string path, string file, string[] states, string[] triggers)
    {
        var figure = House.Value.Find(path);
        Assert.NotNull(figure);
        var animator = figure!.GetComponent<Animator>();
        Assert.Equal("Animation/" + file, animator?.ControllerPath);
        var c = Controller(file);
        // A figure with an empty state list, such as chara_kaeru2, passes this line and is judged
        // by its triggers and parts.
        Assert.DoesNotContain(states, s => c.FindState(s) is null);
        foreach (var t in triggers)
        {
            // Both are needed: the parameter has to exist as a trigger, and some transition has to
            // wait for it, or setting it would move nothing.
            Assert.Contains(c.Parameters, p => p.Name == t && p.Type == AnimatorParameterType.Trigger);
            Assert.Contains(c.Transitions, x => x.Conditions.Any(k => k.Parameter == t));
        }
        // The scripts place the figure itself; clips move only its parts.
        var missing = c.Clips.SelectMany(clip => clip.Tracks.Select(tr => (clip.Name, tr.Path)))
            .Where(x => x.Path.Length == 0 || figure.Find(x.Path) is null).Distinct().ToList();
        // The tracks come from all clips of the controller, so figures sharing one, such as
        // rokurokubi 1 and 4, must each have every part it moves, including parts of clips not
        // listed for them.
        Assert.True(missing.Count == 0, "not parts of " + path + ": " + string.Join(", ", missing));
    }

    /// <summary>
    /// Activates the figure and each of its parents, since an object under an inactive parent stays
    /// inactive. This has to happen before the first step.
    /// </summary>
    private static Animator AnimatorAt(SceneObject room, string path)
    {
        var figure = room.Find(path)!;
        for (var o = figure; o is not null; o = o.Parent) o.SetActive(true);
        return figure.GetComponent<Animator>()!;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, string what) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{what}: {actual}, expected {expected}");

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value: 318 and -42
    /// degrees count as equal. The limit allows about half a degree.
    /// </summary>
    private static void AssertTurn(Vector3 euler, Quaternion actual, string what) =>
        Assert.True(MathF.Abs(Quaternion.Dot(EulerMath.FromEuler(euler), actual)) > 0.99999f, $"{what}: {EulerMath.ToEuler(actual)}, expected {euler}");

    [Fact]
    public void NecksStretchToTheirFourHeightsAndHoldThere()
    {
        var (world, room) = Load(new World());
        // Woman 1 stretches to the fourth height, woman 2 to the first, woman 3 to the third and
        // woman 4 to the second. An animator that ignored its trigger or mixed up the clips would
        // show.
        string[] order = ["nobiru4", "nobiru1", "nobiru3", "nobiru2"];
        var animators = Enumerable.Range(1, 4).Select(n => AnimatorAt(room, $"Character/chara_rokurokubi{n}")).ToArray();
        world.Step(0.1f);
        for (int i = 0; i < 4; i++) animators[i].SetTrigger(order[i]);
        world.Step(0.5f);
        world.Step(1.5f);        // 2 s: every stretch has just played through
        // The padlock's clue: as seen from the east room (the women face it, so their -x is its right).
        int[] seenRight = [1, -1, -1, 1];
        for (int i = 0; i < 4; i++)
        {
            // The height number is the last character of the trigger name: "nobiru4" gives 4 and a
            // rise of 0.8.
            int n = order[i][^1] - '0';
            float rise = 0.2f * n;
            var r = animators[i].Owner;
            Assert.Equal(order[i] + "Status", animators[i].CurrentStateName);
            var kubi = r.Find("kubi")!.Transform;
            var head = r.Find("atama")!.Transform.LocalPosition;
            // The neck is 0.16 long at rest and stretches by scaling. For the fourth height that
            // is 0.96 / 0.16, a scale of 6.
            Assert.Equal((0.16f + rise) / 0.16f, kubi.LocalScale.Y, 4);
            // The head rides on the top of the bent neck, still at its own height.
            var up = Vector3.Transform(Vector3.UnitY, kubi.LocalRotation);
            // Measured along the bent neck from its base: for the fourth height the head sits 0.98
            // up that tilted axis, so neck and head cannot drift apart unnoticed.
            AssertNear(kubi.LocalPosition + up * (0.18f + rise), head, r.Name + " head on its neck");
            // The bend may cost at most 0.02 of height, so the fourth head lies between 2.26 and
            // 2.28.
            Assert.InRange(head.Y, 1.48f + rise - 0.02f, 1.48f + rise);
            // The viewer faces the women, so the sign of x is turned round: woman 1 must have a
            // negative x to be seen leaning right.
            Assert.True(MathF.Sign(-head.X) == seenRight[i], $"{r.Name} leans the wrong way: head at {head}");
        }
        // Half-way through the stretch the fourth height is reached in proportion (the clip rises 8 % past it by 1.5 s).
        animators[0].Play("nobiru4", 0.375f);
        // 0.375 of the 2 s clip is 0.75 s, half of the 1.5 s rise. The head is then at 1.48 +
        // 0.432 = 1.912, still with no lean. Play shows the pose without a step.
        AssertNear(new Vector3(0, 1.48f + 0.8f * 1.08f * 0.5f, 0), animators[0].Owner.Find("atama")!.Transform.LocalPosition, "mid-stretch");
    }

    [Fact]
    public void TheGirlTurnsRoundInOneTwoSecondsAndStandsForTheBox()
    {
        var (world, room) = Load(new World());
        var a = AnimatorAt(room, "Character/chara_nopperabo");
        var body = room.Find("Character/chara_nopperabo/chara_nopperabo_body")!;
        world.Step(0.1f);
        // The first step has put her in the seated state, from which the trigger below starts the
        // turn.
        Assert.Equal("suwatteru", a.CurrentStateName);
        AssertTurn(new Vector3(0, 138, 0), body.Transform.LocalRotation, "seated, back turned");
        a.SetTrigger("furimuku");
        world.Step(0.3f);
        AssertTurn(new Vector3(0, 138, 0), body.Transform.LocalRotation, "only the head has turned at 0.3 s");
        world.Step(0.4f);        // 0.7 s: half-way through the body's turn (0.3 to 1.1 s)
        // Half of the half-turn: 138 + 90 = 228 degrees. Together with the 318 at the end this
        // also fixes the direction, which the end pose alone would leave open.
        AssertTurn(new Vector3(0, 228, 0), body.Transform.LocalRotation, "mid-turn");
        world.Step(0.5f);        // 1.2 s: the turn is over
        // No second trigger was set; the state follows by itself when the turning clip has run
        // out.
        Assert.Equal("furikaeruStatus", a.CurrentStateName);
        AssertTurn(new Vector3(0, 318, 0), body.Transform.LocalRotation, "turned round");

        // Standing with the box: the hem-based kimono stretched, the upper body lifted, the arms out in front.
        a.Play("hakowodasu");
        // Read straight after Play with no step between, so the pose has to be applied by Play
        // itself.
        Assert.Equal(1.5f, room.Find("Character/chara_nopperabo/chara_nopperabo_body/kimono")!.Transform.LocalScale.Y, 4);
        AssertNear(new Vector3(0, 0.90f, 0), room.Find("Character/chara_nopperabo/chara_nopperabo_body/joutai")!.Transform.LocalPosition, "standing");
        AssertTurn(Vector3.Zero, body.Transform.LocalRotation, "facing her standing place's way");
        AssertTurn(new Vector3(-80, 0, 10), room.Find("Character/chara_nopperabo/chara_nopperabo_body/joutai/ude_L")!.Transform.LocalRotation, "arm out");
    }

    [Fact]
    public void TheBookTurnsItsLeavesAndClosesThemAgain()
    {
        var (world, room) = Load(new World());
        var a = AnimatorAt(room, "ItemCameraGrp/itemObj/item_book");
        var cover = room.Find("ItemCameraGrp/itemObj/item_book/hon/hyoshi")!;
        var leaf1 = room.Find("ItemCameraGrp/itemObj/item_book/hon/page1")!;
        world.Step(0.1f);
        a.SetTrigger("openBook");
        world.Step(0.4f);
        // Half of the 0.8 s opening gives 90 of 180 degrees. The positive sign matters, as a cover
        // swinging the other way would end in the same pose.
        AssertTurn(new Vector3(0, 90, 0), cover.Transform.LocalRotation, "cover half open, toward the camera");
        world.Step(0.4f);
        // The opening clip passes into its holding state by itself, and the leaf trigger is set
        // from there.
        Assert.Equal("openBookStatus", a.CurrentStateName);
        AssertTurn(new Vector3(0, 180, 0), cover.Transform.LocalRotation, "cover open");
        a.SetTrigger("openP1");
        world.Step(0.6f);
        Assert.Equal("openP1Status", a.CurrentStateName);
        AssertTurn(new Vector3(0, 180, 0), leaf1.Transform.LocalRotation, "first leaf turned");
        a.SetTrigger("closeP1");
        // Closing the leaf leads back to the state of the open book, not to the closed one.
        world.Step(0.6f);
        Assert.Equal("openBookStatus", a.CurrentStateName);
        AssertTurn(Vector3.Zero, leaf1.Transform.LocalRotation, "first leaf back");
        // Guards against a leaf clip that lets go of the cover, which would fall shut while the
        // leaf turns.
        AssertTurn(new Vector3(0, 180, 0), cover.Transform.LocalRotation, "cover still open");
        a.Play("close");
        AssertTurn(Vector3.Zero, cover.Transform.LocalRotation, "closed");
    }

    /// <summary>
    /// Stands in for the component that makes the ringing sound and counts how often it is asked.
    /// Nothing here calls CallingPhone; the ring reaches it by name, so the method name must stay
    /// as it is.
    /// </summary>
    private sealed class Ringer : Behaviour
    {
        public int Rings;
        public void CallingPhone() => Rings++;
    }

    [Fact]
    public void EachRingAsksTheReceiverForTheRingingSoundAndTheKeyTurnsInTheSmallBox()
    {
        var (world, room) = Load(new World());
        var phone = AnimatorAt(room, "kuro_denwa");
        // Added to the object that carries the animator, and before the first trigger, so that no
        // ring is missed.
        var ringer = phone.Owner.AddComponent<Ringer>();
        world.Step(0.1f);
        phone.SetTrigger("callDenwa");
        world.Step(0.1f);
        phone.SetTrigger("callDenwa");        // rung again: the ring restarts and asks again
        world.Step(0.1f);
        // One call for each trigger, although the second came only 0.1 s after the first, well
        // before the ring was over.
        Assert.Equal(2, ringer.Rings);
        // Leaves ample time for the restarted ring to end, after which the receiver must lie at
        // its resting height of 0.13.
        world.Step(2f);
        AssertNear(new Vector3(0, 0.13f, 0), phone.Owner.Find("juwaki")!.Transform.LocalPosition, "quiet between rings");

        var key = AnimatorAt(room, "takarabako_key");
        var kagi = key.Owner.Find("kagi")!;
        key.SetTrigger("hakoAkeru");
        world.Step(0.1f);
        world.Step(1.4f);        // 1.5 s, with the unlock sound: in the small box's keyhole, turned
        // Position and turn are checked at the same moment, 1.5 s in: the key must be in the
        // keyhole and already turned.
        AssertNear(new Vector3(0.165f, -0.06f, 0), kagi.Transform.LocalPosition, "in the small box");
        AssertTurn(new Vector3(90, 180, 0), kagi.Transform.LocalRotation, "turned");
        // Jumping back to "stop" must restore both position and rotation, or the key would stay
        // turned in the treasure box.
        key.Play("stop");
        AssertNear(new Vector3(-0.03f, 0, 0), kagi.Transform.LocalPosition, "back in the treasure box");
        AssertTurn(Vector3.Zero, kagi.Transform.LocalRotation, "unturned");
    }
}
