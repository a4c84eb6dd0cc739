using System.Numerics;
using Yashiki.Engine.Animation;
using Yashiki.Engine.Content;
using Yashiki.Engine.Effects;
using Yashiki.Engine.Pooling;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Scene;
using Yashiki.Game.Core;
using Yashiki.Game.Gimmicks;
using Yashiki.Game.Room;
using Yashiki.Game.Tests.Core;

namespace Yashiki.Game.Tests.Room;

/// <summary>
/// A room model made of empty objects carrying the real names, each at its own start position, with
/// the controllers the room talks to replaced by recorders.
/// </summary>
internal sealed class StandInRoom
{
    /// <summary>
    /// Order matters twice. A parent has to stand before its children, because the constructor
    /// looks it up while creating them, and the position in the list sets an object's starting
    /// place, so inserting a path shifts the starts of those after it.
    /// </summary>
    public static readonly string[] Paths =
    {
        "BakeNoTokiDakeActive", "ItemCameraGrp", "ItemCameraGrp/itemObj", "ItemCameraGrp/itemObj/item_a", "ItemCameraGrp/itemObj/item_b",
        "Character", "Character/chara_furanken", "Character/chara_nurikabe", "Character/chara_nurikabe_kieru",
        "Character/chara_nurikabe_kieru/chara_nurikabe_kieru", "Character/chara_nurikabe_kieru/chara_nurikabe_kieru_medama",
        "Character/chara_nopperabo", "Character/chara_kaeru1", "Character/chara_kaeru2", "Character/chara_kaeru3", "Character/chara_kappa",
        "Character/chara_rokurokubi1", "Character/chara_rokurokubi2", "Character/chara_rokurokubi3", "Character/chara_rokurokubi4",
        "Character/chara_rokurokubi1/chara_rokurokubi", "Character/chara_rokurokubi2/chara_rokurokubi",
        "Character/chara_rokurokubi3/chara_rokurokubi", "Character/chara_rokurokubi4/chara_rokurokubi",
        "Character/chara_neko", "Character/chara_obake1", "Character/chara_obake2", "Character/chara_obake3", "Character/chara_obake4",
        "Character/chara_obake5", "Character/chara_kaeru_mage", "Character/chara_kaeru_mage_fukidashi", "fukurou",
        "heya_chuo_shoji_kita_L", "heya_chuo_shoji_kita_R", "heya_kita_shoji_L", "heya_kita_shoji_R", "lamp_hikidashi", "set_item_coin",
        "heya_chuo_shoji_higashi_L", "heya_chuo_shoji_higashi_R", "heya_higashi_shoji_L", "heya_higashi_shoji_R", "kuro_denwa", "kuro_denwa_hint",
        "kokeshi_1", "kokeshi_2", "kokeshi_3", "kokeshi_4", "hondana", "hondana/hondana_book1", "hondana/hondana_book2",
        "hondana/hondana_book3", "hondana/hondana_book4", "hondana/hondana_book5", "shikake_bonji_hako_futa", "shikake_bonji_hako_futa/shikake_bonji_button_grp",
        "shikake_bonji_button", "shikake_bonji_hako_sokofuta", "gaikotsu_okimono", "gaikotsu_okimono/gaikotsu_okimono_1",
        "gaikotsu_okimono/gaikotsu_okimono_2", "gaikotsu_okimono/gaikotsu_okimono_3", "gaikotsu_okimono/set_item_gaikotsu_okimono",
        "gaikotsu_okimono/gaikotsu_okimono_4", "gaikotsu_okimono/gaikotsu_okimono_5", "gaikotsu_daiza_box", "rokurokubi_shoji_kami",
        "switch", "switch/switch1", "switch/switch2", "switch/switch3", "switch/switch4", "switch/switch5", "switch/switch6",
        "tokonoma_hiraki_R", "tokonoma_hiraki_L", "shikake_takasa_awase_uraita", "yane_higashi_hiraki_L", "yane_higashi_hiraki_R",
        "anime_hako", "anime_hako/anime_hako_futa", "anime_gaikotsu_key", "takarabako_key", "chotin", "chotin/chotin_shita", "irori_nabe_futa",
        "obake_picture", "obake_picture/obake_picture_obake1", "obake_picture/obake_picture_obake2", "obake_picture/obake_picture_obake3",
        "obake_picture/obake_picture_obake4", "obake_picture/obake_picture_obake5", "fusuma_L", "fusuma_R", "anime_item_lastkey",
        "last_key_ita", "saigo_shikake_ita", "NoBakeStaticObj", "NoBakeStaticObj/flashRoom", "rope_orita", "moon", "NoBakeStaticObj/DegutiObj",
        "hint_nopperabo", "item_coin_in_room", "set_item_hashigo", "set_item_hashigo_2", "drawer",
    };

    /// <summary>
    /// Only objects that need a tag are listed. A tag is tied to the path, so leaving out the kappa
    /// also leaves the room without an object tagged Kappa.
    /// </summary>
    private static readonly Dictionary<string, string> Tags = new()
    {
        ["Character/chara_furanken"] = "Furanken", ["Character/chara_nopperabo"] = "Nopperabo", ["Character/chara_kappa"] = "Kappa",
        ["kuro_denwa"] = "Denwa", ["drawer"] = "Hikidashi2",
    };

    /// <summary>
    /// These get an animator with the states from Controller, so a test can read which state the
    /// room put them in.
    /// </summary>
    private static readonly string[] Animated =
    {
        "Character/chara_rokurokubi1", "Character/chara_rokurokubi2", "Character/chara_rokurokubi3", "Character/chara_rokurokubi4", "takarabako_key",
    };

    /// <summary>
    /// These get a renderer, so that colour changes have somewhere to go and show up in Snapshot.
    /// </summary>
    private static readonly string[] Painted =
    {
        "kuro_denwa_hint", "rokurokubi_shoji_kami", "Character/chara_nurikabe_kieru/chara_nurikabe_kieru",
        "Character/chara_nurikabe_kieru/chara_nurikabe_kieru_medama", "hint_nopperabo", "Character/chara_rokurokubi1/chara_rokurokubi",
        "Character/chara_rokurokubi2/chara_rokurokubi", "Character/chara_rokurokubi3/chara_rokurokubi", "Character/chara_rokurokubi4/chara_rokurokubi",
    };

    public readonly GameWorld Game;
    public readonly SceneObject Root;
    public readonly RoomController Room;
    public readonly SceneObject Camera;
    public readonly ScreenTransition Transition;
    /// <summary>
    /// Each stands for a controller the room talks to and keeps the messages it got, so a test can
    /// also assert that nothing was sent, as with Audio.
    /// </summary>
    public readonly RoomMessageRecorder Panel, Audio, Items, Ui;
    /// <summary>
    /// One list shared by the recorders of all characters, with entries such as "chara_kappa
    /// InitCharacter". It grows until a test clears it.
    /// </summary>
    public readonly List<string> Said = new();

    public World World => Game.World;

    /// <summary>Builds the room; paths in leaveOut are not made (and so neither is anything below them).</summary>
    public StandInRoom(params string[] leaveOut) : this(null, leaveOut) { }

    /// <summary>The central room controller with the room model of a content folder, adopted as the game does.</summary>
    public static StandInRoom FromContent(string contentRoot) => new(contentRoot, Array.Empty<string>());

    /// <summary>
    /// With a content folder the model and its wiring come from there and leaveOut has no effect.
    /// Without one the room is put together from Paths.
    /// </summary>
    private StandInRoom(string? contentRoot, string[] leaveOut)
    {
        Game = new GameWorld();
        AddRecorder("ApplicationController");
        Panel = AddRecorder("PanelWall");
        Audio = AddRecorder("AudioMixerController");
        Items = AddRecorder("ItemController");
        Ui = AddRecorder("UIController");

        Camera = World.Create("MainCamera");
        Camera.Tag = Yashiki.Engine.Rendering.Camera.MainCameraTag;
        Camera.AddComponent<Camera>();
        Transition = Camera.AddComponent<ScreenTransition>();
        Transition.Enabled = false;
        // Hangs below the camera and not below the room, which is why Snapshot walks the camera's
        // tree too.
        World.Create("use_item_mizudeppo", Camera);

        // The restore takes the hearth fire from this pool, so the prefab has to be registered
        // before a test calls SetRoom.
        PoolManager.Of(World).Pool("Effect").AddPrefab(RoomController.IRORI_FIRE, () => World.Create("EFF_IroriFire"));

        if (contentRoot is not null)
        {
            // Registered before the controller is created, because creating it loads the room
            // model through this service.
            World.Services.Set<IResources>(new FileResources(contentRoot, world: World));
            Root = GameBootstrap.CreateController(World, null, GameBootstrap.CentralControllers.Single(c => c.Tag == RoomController.TAG));
            Room = Root.GetComponent<RoomController>()!;
            return;
        }
        Root = World.Create("RoomController");
        Root.Tag = RoomController.TAG;
        var skip = new HashSet<string>(leaveOut);
        int n = 0;
        foreach (var path in Paths)
        {
            // The slash in the comparison keeps similar names apart: leaving out set_item_hashigo
            // drops what is below it but keeps set_item_hashigo_2.
            if (skip.Any(s => path == s || path.StartsWith(s + "/", StringComparison.Ordinal))) continue;
            // For "switch/switch1" the cut is 6, giving parent "switch" and name "switch1".
            // Without a slash the cut is -1, so the parent is the root and the name is the whole
            // path.
            int cut = path.LastIndexOf('/');
            var parent = cut < 0 ? Root : Root.Find(path[..cut])!;
            var o = World.Create(path[(cut + 1)..], parent);
            // Groups are counted although they get no start, and paths left out are not. The third
            // object made therefore starts at (0.3, 0.03, -0.6).
            n++;
            // Groups stay at the origin, as in the house; everything else gets a start of its own.
            if (!IsGroup(path)) o.Transform.LocalPosition = new Vector3(0.1f * n, 0.01f * n, -0.2f * n);
            if (Tags.TryGetValue(path, out var tag)) o.Tag = tag;
            // Exactly one slash means a direct child of Character. Parts inside a figure, such as
            // the body of a rokurokubi, get no recorder.
            if (path.StartsWith("Character/", StringComparison.Ordinal) && path.Count(c => c == '/') == 1) o.AddComponent<CharacterRecorder>().Said = Said;
            if (Animated.Contains(path)) o.AddComponent<Animator>().Controller = Controller();
            if (Painted.Contains(path)) o.AddComponent<MeshRenderer>();
        }
        // Five distinct colours, one for each colour number from 0 to 4, so that a wrong choice
        // shows in the paint.
        Root.AddComponent<NopperaboColor>().m_Color = new[]
        {
            Yashiki.Engine.Color.White, new Yashiki.Engine.Color(1, 0, 0), new Yashiki.Engine.Color(0, 1, 0), new Yashiki.Engine.Color(0, 0, 1), new Yashiki.Engine.Color(1, 1, 0),
        };
        // The drawer can be left out like any other path, and then its set-up is skipped.
        if (Root.Find("drawer") is { } drawer)
        {
            // Replaces the start from the loop with round numbers the tests can name. It is set
            // before the controller is added, so the drawer wakes at its shut position.
            drawer.Transform.LocalPosition = new Vector3(1, 2, 3);
            // Holds back waking until the end of this block, so the controller wakes with the
            // fields below already filled.
            using var _ = World.DeferAwake();
            var d = drawer.AddComponent<HikidashiController>();
            // The target is an absolute X and not a distance: opening takes the drawer from (1, 2,
            // 3) to (9, 2, 3) once event 36 is set.
            d.m_MovePos = 9f;
            d.m_OnOpenEvent = true;
            d.m_EventNo = 36;
            d.Type = HikidashiController.m_OpenDirection.x;
        }
        // The room controller comes last, when the objects it looks up are in place, and wakes
        // only after its tables are filled. Warnings about missing objects are therefore logged
        // before the constructor returns.
        using (World.DeferAwake())
        {
            Room = Root.AddComponent<RoomController>();
            Room.m_GetItemObj[Const.Item.COIN] = Root.Find("item_coin_in_room");
            // Two records share flag 29 to show that one flag can drive several objects. The third
            // has flag 0, which a restore leaves alone.
            Room.setItemInfo.Add(new SetItemInfo { eventNo = 29, setItemObj = Root.Find("set_item_hashigo") });
            Room.setItemInfo.Add(new SetItemInfo { eventNo = 29, setItemObj = Root.Find("set_item_hashigo_2") });
            Room.setItemInfo.Add(new SetItemInfo { eventNo = 0, setItemObj = Root.Find("kokeshi_1") });
        }
    }

    /// <summary>
    /// Matches whole paths only, so the children of a group still get starts. A parent not named
    /// here, such as obake_picture, is placed like any other object.
    /// </summary>
    private static bool IsGroup(string path) => path is "Character" or "hondana" or "gaikotsu_okimono" or "switch" or "chotin" or "NoBakeStaticObj" or "ItemCameraGrp";

    /// <summary>
    /// Name and tag are the same text, so the object is found by tag just as the controller it
    /// stands for.
    /// </summary>
    private RoomMessageRecorder AddRecorder(string tag)
    {
        var o = World.Create(tag);
        o.Tag = tag;
        return o.AddComponent<RoomMessageRecorder>();
    }

    /// <summary>
    /// The states carry names and no clips, which is enough to tell which one is playing. A state
    /// that a test expects to see has to be listed here. Each call gives a new instance, so
    /// animators share no data.
    /// </summary>
    private static AnimatorControllerData Controller()
    {
        var data = new AnimatorControllerData { DefaultState = "idle" };
        foreach (var name in new[] { "idle", "nobiru1Status", "nobiru2Status", "nobiru3Status", "nobiru4Status", "clear", "stop" })
            data.States.Add(new AnimatorStateData { Name = name });
        return data;
    }

    /// <summary>
    /// Throws with the path in the message, so a mistyped or left-out name is reported as such and
    /// not as a null reference.
    /// </summary>
    public SceneObject O(string path) => Root.Find(path) ?? throw new ArgumentException("no stand-in " + path);

    /// <summary>
    /// The position is relative to the parent, which is also what the tests and the room
    /// controller's saved positions are compared in.
    /// </summary>
    public Vector3 Pos(string path) => O(path).Transform.LocalPosition;

    /// <summary>
    /// Only turns flags on. A test that needs one off again has to clear the array itself.
    /// </summary>
    public void Set(params int[] flags)
    {
        foreach (var f in flags) ApplicationController.eventInfo[f] = true;
    }

    /// <summary>Steps the world through the seconds in frames of 1/60 s.</summary>
    public void Run(float seconds)
    {
        // Rounded so that a float error cannot cost a frame: 1.3 seconds give 78 steps. A time
        // below half a frame gives none.
        int frames = (int)MathF.Round(seconds * 60f);
        for (int i = 0; i < frames; i++) World.Step(1 / 60f);
    }

    /// <summary>Everything a restore decides about the room: placement, activity and paint of every object.</summary>
    public Dictionary<string, string> Snapshot()
    {
        // Keyed by object path. Taking a snapshot is not a pure read: the loop below restarts the
        // current state of each animator, so poses begin again from there.
        var all = new Dictionary<string, string>();
        // Idle clips loop: compare each figure in its present state's first pose, not wherever its loop has got to.
        foreach (var a in Root.GetComponentsInChildren<Animator>(true))
            if (a.CurrentStateName.Length > 0) a.Play(a.CurrentStateName);
        foreach (var o in Root.SelfAndDescendants().Concat(Camera.SelfAndDescendants()))
        {
            // Loops on their own clock whatever the progress (pendulum, wisps, footprints) are not what a restore decides.
            if (o.GetComponent<TokeiFuriko>() is not null || o.GetComponent<hinotama>() is not null || o.Parent?.GetComponent<Ashiato>() is not null) continue;
            var t = o.Transform;
            // Empty for an object without a renderer, and with several renderers the colours are
            // joined in component order.
            string paint = string.Join(",", o.GetComponents<MeshRenderer>().Select(r => r.Material.Color.ToString()));
            string state = string.Join(",", o.GetComponents<Animator>().Select(a => a.CurrentStateName));
            // A bobbing ghost counts by where its bob starts, which the restore sets, not by the phase of the bob.
            var position = o.GetComponent<CharaObakeController>() is { m_OnUpDown: true } ghost ? ghost.m_StartPos : t.LocalPosition;
            all[o.Path] = $"{F(position)} {F(t.LocalEulerAngles)} {F(t.LocalScale)} {o.ActiveSelf} {paint} {state}";
        }
        // The fire comes from the pool, so it gets an entry of its own. The text is empty without
        // a fire, and several are joined, so one left burning or lit twice shows as a difference.
        all["fire"] = string.Join(";", World.FindAllWithTag("IroriFire").Select(f => F(f.Transform.LocalPosition)));
        return all;
    }

    /// <summary>
    /// Four decimals hide float noise from repeated placement but still show a shift of a tenth of
    /// a millimetre if a unit is a metre.
    /// </summary>
    private static string F(Vector3 v) => $"({v.X:F4},{v.Y:F4},{v.Z:F4})";
}
