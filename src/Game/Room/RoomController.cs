/*
 * Takes in the room model, looks up its movable parts by path or tag and remembers where they
 * start. Those starts are read once, before anything here moves a part, and later placements build
 * on them, so the methods that restore, reorder or pose the room call EnsureFound first. SetRoom
 * is the main path: it stops running animation, resets the characters, then sets items, hearth
 * fire, tagged fixtures, objects and characters from the flags and the state in
 * ApplicationController. SetClearObject poses many of the same objects for the clear screen. A
 * part the model lacks stays null, and the small placement helpers skip nulls.
 */
using System.Numerics;
using System.Reflection;
using Yashiki.Engine.Animation;
using Yashiki.Engine.Content;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Effects;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Pooling;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Tweens;
using Yashiki.Game.Core;

namespace Yashiki.Game.Room;

/// <summary>
/// The room model's controller (tag "RoomController"): finds the room's movable objects once,
/// keeps their start positions, and on "SetRoom" puts every one of them where the saved flags and
/// item states say, moved or back at its start, so the same saved state always gives the same room.
/// The scripted room events live in the other half of this class.
/// </summary>
public sealed partial class RoomController : Behaviour
{
    /// <summary>The tag of the room controller's object.</summary>
    public const string TAG = "RoomController";

    // ---- Content settings. ----

    /// <summary>The room model loaded below this object when it has no children of its own.</summary>
    public string m_RoomModelPath = "Room/Room";
    /// <summary>The object of each item lying in the room, by item number (entries may be empty).</summary>
    public SceneObject?[] m_GetItemObj = new SceneObject?[30];
    /// <summary>The objects of items set into their places, each with its flag.</summary>
    public List<SetItemInfo> setItemInfo = new();
    /// <summary>Solved headings about y of the six skeleton figures, in their array order.</summary>
    public float[] m_GaikotsuKaitoY = { 180f, 300f, 120f, 60f, 60f, 180f };
    /// <summary>Solved tilts about x of the six wall switches.</summary>
    public float[] m_SwitchKaitoX = { 35f, -35f, 35f, 35f, -35f, -35f };
    /// <summary>The owl's three facings about y.</summary>
    public float[] m_FukurouTurnY = { 0f, 120f, 240f };
    /// <summary>The five stops of the kokkuri-san coin on its board (at the coin's height).</summary>
    public Vector3[] m_KokkuriCoinPos =
    {
        new(3.563f, KOKKURI_COIN_Y, -13.42f), new(3.733f, KOKKURI_COIN_Y, -13.30f), new(3.623f, KOKKURI_COIN_Y, -13.50f),
        new(3.753f, KOKKURI_COIN_Y, -13.45f), new(3.593f, KOKKURI_COIN_Y, -13.31f),
    };

    /// <summary>Height of the kokkuri-san coin on its board.</summary>
    public const float KOKKURI_COIN_Y = 0.581285f;

    // ---- Found at creation (null when the model lacks it). ----

    public ScreenTransition? _transition;
    public SceneObject? m_ItemCameraGrp;
    /// <summary>
    /// Looked up below the main camera by EnsureCamera, not below the room, so it can stay null
    /// after the room itself has been found.
    /// </summary>
    public SceneObject? m_UseItemMizudeppoObj;
    public SceneObject? m_CharaFurankenObj;
    public SceneObject? m_CharaNurikabeObj;
    public SceneObject? m_CharaNurikabeKieruObj;
    public SceneObject? m_CharaNopperaboObj;
    public SceneObject?[] m_CharaKaeruObj = new SceneObject?[3];
    public SceneObject? m_CharaKappaObj;
    /// <summary>
    /// Index 3 is handled apart from the other three: the restore turns it to 90 about y, and it is
    /// the one posed for the clear screen.
    /// </summary>
    public SceneObject?[] m_RokuroKubiObj = new SceneObject?[4];
    /// <summary>
    /// Runs parallel to m_RokuroKubiObj. An entry is null when the figure is missing or has no
    /// Animator below it, so calls go through "?.".
    /// </summary>
    public Animator?[] m_RokuroKubiAnimator = new Animator?[4];
    public SceneObject? m_CharaNekoObj;
    public SceneObject? m_Obake1Obj, m_Obake2Obj, m_Obake3Obj, m_Obake4Obj, m_Obake5Obj;
    public SceneObject? m_CharaKaeruMageObj;
    public SceneObject? m_CharaKaeruMageFukidashiObj;
    public SceneObject? m_FukurouObj;
    public SceneObject? m_HeyaChuoShojiKitaL, m_HeyaChuoShojiKitaR;
    public SceneObject? m_HeyaKitaShojiL, m_HeyaKitaShojiR;
    public SceneObject? m_LampHikidashiObj;
    public SceneObject? m_SetItemCoinObj;
    public SceneObject? m_HeyaChuoShojiHigashiL, m_HeyaChuoShojiHigashiR;
    public SceneObject? m_HeyaHigashiShojiL, m_HeyaHigashiShojiR;
    public SceneObject? m_KuroDenwaHintObj;
    /// <summary>
    /// Entry i is "kokeshi_(i+1)", so a number 2 in shikakeNarabikae4Pass means the object
    /// "kokeshi_3".
    /// </summary>
    public SceneObject?[] m_KokeshiObj = new SceneObject?[4];
    /// <summary>The five books of the shelf row, "hondana/hondana_book1" to "hondana/hondana_book5".</summary>
    public SceneObject?[] m_HondanaBookObj = new SceneObject?[5];
    public SceneObject? m_ShikakeBonjiHakoFutaObj;
    /// <summary>
    /// The button group sits below the box lid and turns with it, while m_ShikakeBonjiButtonObj is
    /// a separate object directly below the room. The restore shows the group and hides the
    /// separate one.
    /// </summary>
    public SceneObject? m_ShikakeBonjiButtonGrpObj;
    public SceneObject? m_ShikakeBonjiButtonObj;
    public SceneObject? m_ShikakeBonjiHakoSokoFutaObj;
    /// <summary>
    /// The order is that of the name list in FindRoomObjects, not of the numbers in the names, and
    /// m_GaikotsuKaitoY is read with the same index.
    /// </summary>
    public SceneObject?[] m_GaikotsuObj = new SceneObject?[6];
    public SceneObject? m_GaikotsuDaizaBoxObj;
    public SceneObject? m_RokurokubiShojiKamiObj;
    public SceneObject?[] m_SwitchObj = new SceneObject?[6];
    public SceneObject? m_TokonomaHirakiRObj, m_TokonomaHirakiLObj;
    public SceneObject? m_ShikakeTakasaAwaseUraitaObj;
    public SceneObject? m_YaneHirakiLObj, m_YaneHirakiRObj;
    public SceneObject? m_AnimeHakoObj, m_AnimeHakoFutaObj;
    public SceneObject? m_AnimeGaikotsuKeyObj;
    public Animator? m_TakarabakoKeyAnimator;
    public SceneObject? m_ChotinShitaObj;
    public SceneObject? m_IroriNabeFutaObj;
    public SceneObject? m_ObakePictureObj;
    /// <summary>
    /// Figures on the picture, each the counterpart of the chara_obake with the same number.
    /// SetObake shows either the figure or the character, not both.
    /// </summary>
    public SceneObject? m_ObakePictureObake1Obj, m_ObakePictureObake2Obj, m_ObakePictureObake3Obj, m_ObakePictureObake4Obj, m_ObakePictureObake5Obj;
    public SceneObject? m_FusumaLObj, m_FusumaRObj;
    public SceneObject? m_AnimeItemLastKeyObj;
    public SceneObject? m_LastKeyItaObj;
    public SceneObject? m_SaigoShikakeItaObj;
    public SceneObject? m_FlashRoomObj;
    public SceneObject? m_RopeOritaObj;
    public SceneObject? m_MoonObj;
    public SceneObject? m_DegutiObj;
    /// <summary>The faceless ghost's portrait, coloured by the game's face colour.</summary>
    public SceneObject? m_HintNopperaboObj;

    // ---- Start positions. ----

    public Vector3 m_CharaNurikabePosBK;
    /// <summary>
    /// Index i belongs to m_CharaKaeruObj[i]. As with the other start positions, the value is local
    /// to the parent, and it is zero when the object is missing, which does no harm because a null
    /// object is never placed.
    /// </summary>
    public Vector3[] m_CharaKaeruPosBK = new Vector3[3];
    public Vector3 m_CharaKappaPosBK;
    public Vector3[] m_RokuroKubiPosBK = new Vector3[4];
    public Vector3 m_CharaNekoPosBK;
    public Vector3 m_CharaKaeruMagePosBK;
    public Vector3 m_HeyaChuoShojiKitaLPosBK, m_HeyaChuoShojiKitaRPosBK;
    public Vector3 m_HeyaKitaShojiLPosBK, m_HeyaKitaShojiRPosBK;
    public Vector3 m_LampHikidashiPosBK;
    public Vector3 m_SetItemCoinPosBK;
    public Vector3 m_HeyaChuoShojiHigashiLPosBK, m_HeyaChuoShojiHigashiRPosBK;
    public Vector3 m_HeyaHigashiShojiLPosBK, m_HeyaHigashiShojiRPosBK;
    /// <summary>
    /// Serves as the list of places as well as the dolls' own starts: place i is where doll i stood
    /// at lookup, and PlaceRow may put another doll there.
    /// </summary>
    public Vector3[] m_KokeshiPosBK = new Vector3[4];
    public Vector3[] m_HondanaBookPosBK = new Vector3[5];
    public Vector3 m_ShikakeBonjiHakoSokoFutaPosBK;
    public Vector3 m_GaikotsuDaizaBoxPosBK;
    public Vector3 m_TokonomaHirakiRPosBK, m_TokonomaHirakiLPosBK;
    public Vector3 m_ShikakeTakasaAwaseUraitaPosBK;
    public Vector3 m_YaneHirakiLPosBK, m_YaneHirakiRPosBK;
    public Vector3 m_AnimeGaikotsuKeyPosBK;
    public Vector3 m_IroriNabeFutaPosBK;
    public Vector3 m_ObakePicturePosBK;
    public Vector3 m_FusumaLPosBK, m_FusumaRPosBK;
    public Vector3 m_AnimeItemLastKeyPosBK;
    public Vector3 m_LastKeyItaPosBK;
    public Vector3 m_SaigoShikakeItaPosBK;
    public Vector3 m_RopeOritaPosBK;
    public Vector3 m_MoonPosBK;

    // ---- State. ----

    /// <summary>Index into m_FukurouTurnY of the owl's present facing; 0 after every restore.</summary>
    public int m_FukurouTurnNo;
    /// <summary>The rokurokubi meshes keep animating while off screen.</summary>
    public bool m_OnRokuroUWOS;
    /// <summary>The right fusuma stands slightly open.</summary>
    public bool m_OnOpenFusumaR;
    /// <summary>The transition's present cut-off, 0 to 2.5.</summary>
    public float _cutoff;
    /// <summary>The endless coin walk, kept so it can be stopped.</summary>
    public Tween? m_KokkurisanSequence;

    /// <summary>Room objects the model lacks, by path, as warned at creation.</summary>
    public IReadOnlyList<string> MissingObjects => _missing;

    private readonly List<string> _missing = new();
    /// <summary>
    /// Set by the first lookup and not cleared in this half. A second lookup would read positions
    /// that events or a restore have already changed and keep them as the starts.
    /// </summary>
    private bool _found;
    /// <summary>
    /// Keeps the camera warning to one line in the log, since EnsureCamera tries again on each call
    /// until both objects are there.
    /// </summary>
    private bool _warnedCamera;
    // Where every character starts, whole pose, so any pose an event or the clear screen gave it can be undone.
    private readonly Dictionary<SceneObject, (Vector3 Position, Quaternion Rotation, Vector3 Scale)> _characterStart = new();

    /// <summary>
    /// Short form for the many flag tests of the restore; the flag is read afresh on each call.
    /// </summary>
    private static bool Flag(int eventNo) => RoomFixture.IsFlag(eventNo);

    /// <summary>
    /// Loads the model only when the object has no children, so a room already built below it is
    /// used as it stands. If there are still no children afterwards, the lookup is skipped and
    /// _found stays false, which leaves it to EnsureFound.
    /// </summary>
    protected override void Awake()
    {
        if (Owner.Children.Count == 0) AdoptRoomModel();
        if (Owner.Children.Count > 0) FindRoomObjects();
    }

    /// <summary>The room is ready; when the model arrived after this controller, it is looked at now.</summary>
    private void EnsureFound()
    {
        // Covers a room whose model was not there in Awake. Once _found is true this costs one
        // test, so callers can use it freely.
        if (!_found) FindRoomObjects();
        EnsureCamera();
    }

    // The model is content: its root's children become this object's children, and the root's
    // components (colour tables, eyeball holder, settings of this controller) move with them.
    private void AdoptRoomModel()
    {
        // Without a resource service, a path or an existing resource the method leaves quietly,
        // and Awake then finds no children.
        var resources = World.Services.Find<IResources>();
        if (resources is null || string.IsNullOrEmpty(m_RoomModelPath) || !resources.Exists(m_RoomModelPath)) return;
        var holder = World.Create("RoomModelHolder", Owner);
        holder.SetActive(false);   // nothing of the model wakes before it is in place
        var model = resources.Instantiate(m_RoomModelPath, holder);
        if (model is null)
        {
            // The holder was created as a child of this object. It is detached as well as
            // destroyed so that the child count tested next in Awake does not include it.
            World.Destroy(holder);
            holder.SetParent(null);
            return;
        }
        // Awakening is held back for the whole move, so components that look for one another or
        // for room objects find them in place when they wake.
        using (World.DeferAwake())
        {
            // ToArray gives a fixed list to walk, independent of the component collection.
            foreach (var c in model.Components.ToArray())
            {
                // A RoomController on the model's root only carries settings. Its values are
                // copied into this one and it is not added, otherwise the object would hold two
                // controllers answering the same messages.
                if (c is RoomController settings) { CopySettings(settings); continue; }
                Owner.AddComponent(CloneComponent(c));
            }
            // SetParent takes the child out of model.Children, so the loop walks a copy; walking
            // the live list would skip or fail on entries.
            foreach (var child in model.Children.ToArray()) child.SetParent(Owner);
        }
        // By now only the emptied model root and its own components remain below the holder. It is
        // detached first so that it no longer counts among the room's children when
        // FindRoomObjects runs.
        holder.SetParent(null);
        World.Destroy(holder);
    }

    /// <summary>
    /// MemberwiseClone is a protected method of object, so it can be called on another component
    /// only through reflection, with NonPublic in the binding flags.
    /// </summary>
    private static readonly MethodInfo MemberwiseCloneMethod = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>
    /// The copy is shallow: plain values are duplicated, while lists, arrays and other references
    /// are shared with the component it was taken from.
    /// </summary>
    private static Component CloneComponent(Component c) => (Component)MemberwiseCloneMethod.Invoke(c, null)!;

    private void CopySettings(RoomController from)
    {
        // Copies public instance fields, not only the content settings; constants are static and
        // so not included. Arrays and lists are passed on by reference. The found objects and
        // start positions are overwritten too, which is why this has to run before FindRoomObjects
        // fills them.
        foreach (var f in typeof(RoomController).GetFields(BindingFlags.Instance | BindingFlags.Public))
            if (!f.IsInitOnly) f.SetValue(this, f.GetValue(from));
    }

    /// <summary>
    /// Looks the path up below this object and notes a miss in _missing instead of logging at once,
    /// so FindRoomObjects can report them together. The caller gets null and may go on.
    /// </summary>
    private SceneObject? Need(string path)
    {
        var o = Owner.Find(path);
        if (o is null) _missing.Add(path);
        return o;
    }

    private SceneObject? NeedTagged(string tag)
    {
        // The room's own descendants come first, so an object of the same tag elsewhere in the
        // world is taken only when the room has none. The controller's object itself is passed
        // over.
        foreach (var o in Owner.SelfAndDescendants())
            if (o != Owner && o.CompareTag(tag)) return o;
        var found = World.FindWithTag(tag);
        if (found is null) _missing.Add("(tag " + tag + ")");
        return found;
    }

    /// <summary>
    /// Zero for a missing object is only a filler; the placement helpers test the object before
    /// they use its start.
    /// </summary>
    private static Vector3 Start(SceneObject? o) => o?.Transform.LocalPosition ?? Vector3.Zero;

    /// <summary>Finds every room object once and keeps the start positions; each missing one is warned once.</summary>
    private void FindRoomObjects()
    {
        // Set before the search, so a model with gaps is not searched again on every call; what is
        // missing now stays null.
        _found = true;
        _missing.Clear();
        // Hidden if present. It is looked up without Need because its absence is not worth a
        // warning.
        Owner.Find("BakeNoTokiDakeActive")?.SetActive(false);

        m_ItemCameraGrp = Need("ItemCameraGrp");
        m_CharaFurankenObj = NeedTagged("Furanken");
        m_CharaNurikabeObj = Need("Character/chara_nurikabe");
        m_CharaNurikabePosBK = Start(m_CharaNurikabeObj);
        m_CharaNurikabeKieruObj = Need("Character/chara_nurikabe_kieru");
        m_CharaNopperaboObj = NeedTagged("Nopperabo");
        for (int i = 0; i < 3; i++)
        {
            m_CharaKaeruObj[i] = Need($"Character/chara_kaeru{i + 1}");
            m_CharaKaeruPosBK[i] = Start(m_CharaKaeruObj[i]);
        }
        m_CharaKappaObj = NeedTagged("Kappa");
        m_CharaKappaPosBK = Start(m_CharaKappaObj);
        for (int i = 0; i < 4; i++)
        {
            m_RokuroKubiObj[i] = Need($"Character/chara_rokurokubi{i + 1}");
            m_RokuroKubiPosBK[i] = Start(m_RokuroKubiObj[i]);
            // The argument true includes inactive objects, which matters because these figures are
            // hidden for part of the game.
            m_RokuroKubiAnimator[i] = m_RokuroKubiObj[i]?.GetComponentInChildren<Animator>(true);
        }
        m_CharaNekoObj = Need("Character/chara_neko");
        m_CharaNekoPosBK = Start(m_CharaNekoObj);
        m_Obake1Obj = Need("Character/chara_obake1");
        m_Obake2Obj = Need("Character/chara_obake2");
        m_Obake3Obj = Need("Character/chara_obake3");
        m_Obake4Obj = Need("Character/chara_obake4");
        m_Obake5Obj = Need("Character/chara_obake5");
        m_CharaKaeruMageObj = Need("Character/chara_kaeru_mage");
        m_CharaKaeruMagePosBK = Start(m_CharaKaeruMageObj);
        m_CharaKaeruMageFukidashiObj = Need("Character/chara_kaeru_mage_fukidashi");
        m_FukurouObj = Need("fukurou");
        m_HeyaChuoShojiKitaL = Need("heya_chuo_shoji_kita_L");
        m_HeyaChuoShojiKitaR = Need("heya_chuo_shoji_kita_R");
        m_HeyaChuoShojiKitaLPosBK = Start(m_HeyaChuoShojiKitaL);
        m_HeyaChuoShojiKitaRPosBK = Start(m_HeyaChuoShojiKitaR);
        m_HeyaKitaShojiL = Need("heya_kita_shoji_L");
        m_HeyaKitaShojiR = Need("heya_kita_shoji_R");
        m_HeyaKitaShojiLPosBK = Start(m_HeyaKitaShojiL);
        m_HeyaKitaShojiRPosBK = Start(m_HeyaKitaShojiR);
        m_LampHikidashiObj = Need("lamp_hikidashi");
        m_LampHikidashiPosBK = Start(m_LampHikidashiObj);
        m_SetItemCoinObj = Need("set_item_coin");
        m_SetItemCoinPosBK = Start(m_SetItemCoinObj);
        m_HeyaChuoShojiHigashiL = Need("heya_chuo_shoji_higashi_L");
        m_HeyaChuoShojiHigashiR = Need("heya_chuo_shoji_higashi_R");
        m_HeyaChuoShojiHigashiLPosBK = Start(m_HeyaChuoShojiHigashiL);
        m_HeyaChuoShojiHigashiRPosBK = Start(m_HeyaChuoShojiHigashiR);
        m_HeyaHigashiShojiL = Need("heya_higashi_shoji_L");
        m_HeyaHigashiShojiR = Need("heya_higashi_shoji_R");
        m_HeyaHigashiShojiLPosBK = Start(m_HeyaHigashiShojiL);
        m_HeyaHigashiShojiRPosBK = Start(m_HeyaHigashiShojiR);
        m_KuroDenwaHintObj = Need("kuro_denwa_hint");
        for (int i = 0; i < 4; i++)
        {
            m_KokeshiObj[i] = Need($"kokeshi_{i + 1}");
            m_KokeshiPosBK[i] = Start(m_KokeshiObj[i]);
        }
        for (int i = 0; i < 5; i++)
        {
            m_HondanaBookObj[i] = Need($"hondana/hondana_book{i + 1}");
            m_HondanaBookPosBK[i] = Start(m_HondanaBookObj[i]);
        }
        m_ShikakeBonjiHakoFutaObj = Need("shikake_bonji_hako_futa");
        m_ShikakeBonjiButtonGrpObj = Need("shikake_bonji_hako_futa/shikake_bonji_button_grp");
        m_ShikakeBonjiButtonObj = Need("shikake_bonji_button");
        m_ShikakeBonjiHakoSokoFutaObj = Need("shikake_bonji_hako_sokofuta");
        m_ShikakeBonjiHakoSokoFutaPosBK = Start(m_ShikakeBonjiHakoSokoFutaObj);
        // The placed figure, "set_item_gaikotsu_okimono", is fourth in the row. Index 3 of
        // m_GaikotsuKaitoY (60) is therefore its solved heading, and "gaikotsu_okimono_4" uses
        // index 4 (60). Reordering these names would turn the wrong figures.
        string[] gaikotsu = { "gaikotsu_okimono_1", "gaikotsu_okimono_2", "gaikotsu_okimono_3", "set_item_gaikotsu_okimono", "gaikotsu_okimono_4", "gaikotsu_okimono_5" };
        for (int i = 0; i < 6; i++) m_GaikotsuObj[i] = Need("gaikotsu_okimono/" + gaikotsu[i]);
        m_GaikotsuDaizaBoxObj = Need("gaikotsu_daiza_box");
        m_GaikotsuDaizaBoxPosBK = Start(m_GaikotsuDaizaBoxObj);
        m_RokurokubiShojiKamiObj = Need("rokurokubi_shoji_kami");
        for (int i = 0; i < 6; i++) m_SwitchObj[i] = Need($"switch/switch{i + 1}");
        m_TokonomaHirakiRObj = Need("tokonoma_hiraki_R");
        m_TokonomaHirakiLObj = Need("tokonoma_hiraki_L");
        m_TokonomaHirakiRPosBK = Start(m_TokonomaHirakiRObj);
        m_TokonomaHirakiLPosBK = Start(m_TokonomaHirakiLObj);
        m_ShikakeTakasaAwaseUraitaObj = Need("shikake_takasa_awase_uraita");
        m_ShikakeTakasaAwaseUraitaPosBK = Start(m_ShikakeTakasaAwaseUraitaObj);
        m_YaneHirakiLObj = Need("yane_higashi_hiraki_L");
        m_YaneHirakiRObj = Need("yane_higashi_hiraki_R");
        m_YaneHirakiLPosBK = Start(m_YaneHirakiLObj);
        m_YaneHirakiRPosBK = Start(m_YaneHirakiRObj);
        m_AnimeHakoObj = Need("anime_hako");
        // The lid lies inside the box, so it is searched for only when the box exists; a missing
        // box then gives one warning rather than two.
        m_AnimeHakoFutaObj = m_AnimeHakoObj is null ? null : Need("anime_hako/anime_hako_futa");
        m_AnimeGaikotsuKeyObj = Need("anime_gaikotsu_key");
        m_AnimeGaikotsuKeyPosBK = Start(m_AnimeGaikotsuKeyObj);
        // Need warns only about a missing object. If the object is there without an Animator, the
        // field is null and nothing is logged.
        m_TakarabakoKeyAnimator = Need("takarabako_key")?.GetComponentInChildren<Animator>(true);
        m_ChotinShitaObj = Need("chotin/chotin_shita");
        m_IroriNabeFutaObj = Need("irori_nabe_futa");
        m_IroriNabeFutaPosBK = Start(m_IroriNabeFutaObj);
        m_ObakePictureObj = Need("obake_picture");
        m_ObakePicturePosBK = Start(m_ObakePictureObj);
        m_ObakePictureObake1Obj = Need("obake_picture/obake_picture_obake1");
        m_ObakePictureObake2Obj = Need("obake_picture/obake_picture_obake2");
        m_ObakePictureObake3Obj = Need("obake_picture/obake_picture_obake3");
        m_ObakePictureObake4Obj = Need("obake_picture/obake_picture_obake4");
        m_ObakePictureObake5Obj = Need("obake_picture/obake_picture_obake5");
        m_FusumaLObj = Need("fusuma_L");
        m_FusumaRObj = Need("fusuma_R");
        m_FusumaLPosBK = Start(m_FusumaLObj);
        m_FusumaRPosBK = Start(m_FusumaRObj);
        m_AnimeItemLastKeyObj = Need("anime_item_lastkey");
        m_AnimeItemLastKeyPosBK = Start(m_AnimeItemLastKeyObj);
        m_LastKeyItaObj = Need("last_key_ita");
        m_LastKeyItaPosBK = Start(m_LastKeyItaObj);
        m_SaigoShikakeItaObj = Need("saigo_shikake_ita");
        m_SaigoShikakeItaPosBK = Start(m_SaigoShikakeItaObj);
        m_FlashRoomObj = Need("NoBakeStaticObj/flashRoom");
        m_RopeOritaObj = Need("rope_orita");
        m_RopeOritaPosBK = Start(m_RopeOritaObj);
        m_MoonObj = Need("moon");
        m_MoonPosBK = Start(m_MoonObj);
        m_DegutiObj = Need("NoBakeStaticObj/DegutiObj");
        // Tried directly below the room first, then at any depth. Need is not used because it
        // would list the path as missing before the second search had its chance.
        m_HintNopperaboObj = Owner.Find("hint_nopperabo") ?? Owner.FindDeep("hint_nopperabo");
        if (m_HintNopperaboObj is null) _missing.Add("hint_nopperabo");

        // Must come after all characters are looked up, since Characters() reads the fields filled
        // above. It stores the whole pose, while the position fields hold only the place.
        _characterStart.Clear();
        foreach (var c in Characters())
            _characterStart[c] = (c.Transform.LocalPosition, c.Transform.LocalRotation, c.Transform.LocalScale);

        foreach (var path in _missing) Log.Warn($"{nameof(RoomController)}: the room has no \"{path}\"; it is left out of the restore and the events");
    }

    // The camera may come after the room; what hangs on it is looked up until it is there.
    private void EnsureCamera()
    {
        // Done once both are found; until then each call looks for whichever is still missing, and
        // "??=" keeps the one already there.
        if (_transition is not null && m_UseItemMizudeppoObj is not null) return;
        var camera = Camera.Main(World);
        _transition ??= camera?.GetComponent<ScreenTransition>();
        m_UseItemMizudeppoObj ??= camera?.Owner.Find("use_item_mizudeppo");
        // When both are missing the message names the screen transition alone, and since it is
        // given once, the other is not reported later.
        if ((_transition is null || m_UseItemMizudeppoObj is null) && !_warnedCamera)
        {
            _warnedCamera = true;
            Log.Warn($"{nameof(RoomController)}: the main camera has no {(_transition is null ? "screen transition" : "\"use_item_mizudeppo\"")} yet");
        }
    }

    /// <summary>
    /// The characters whose whole pose is kept and put back, without the missing ones. A character
    /// added to the room must be listed here, or SetRoom will not undo its turns and scale.
    /// </summary>
    private IEnumerable<SceneObject> Characters()
    {
        // The array is filled when the enumeration starts, so it takes the field values of that
        // moment.
        SceneObject?[] all =
        {
            m_CharaFurankenObj, m_CharaNurikabeObj, m_CharaNurikabeKieruObj, m_CharaNopperaboObj, m_CharaKaeruObj[0], m_CharaKaeruObj[1],
            m_CharaKaeruObj[2], m_CharaKappaObj, m_RokuroKubiObj[0], m_RokuroKubiObj[1], m_RokuroKubiObj[2], m_RokuroKubiObj[3], m_CharaNekoObj,
            m_Obake1Obj, m_Obake2Obj, m_Obake3Obj, m_Obake4Obj, m_Obake5Obj, m_CharaKaeruMageObj,
        };
        foreach (var o in all) if (o is not null) yield return o;
    }

    // ---- Restore. ----

    /// <summary>Restores the whole room from the saved flags and item states.</summary>
    public void SetRoom()
    {
        // Has to be first: the starts must be on record before anything below moves an object.
        EnsureFound();
        // Comes before the poses are put back, because a tween still running would move the object
        // away again on its next step.
        StopRunningEvents();
        // Whatever pose an event or the clear screen left, each character starts from its own
        // start; the tables below and its "InitCharacter" then pose it by the progress.
        foreach (var c in Characters()) PutBack(c);
        // Sent before the item states and flags are read, so the steps below work from the state
        // as it stands after this message.
        Messenger.SendToTag("ApplicationController", "NoSaveGameDataInit");
        SetItem();
        SetEffect();
        foreach (var tag in FixtureTags) SendToTagged(tag, "SetInitProc");
        SetObject();
        SetCharacter();
    }

    /// <summary>The restore tags of the drawers and then the hinged doors, in restore order.</summary>
    public static readonly string[] FixtureTags =
        { "Hikidashi1", "Hikidashi2", "Hikidashi3", "Hikidashi4", "Hiraki1", "Hiraki2", "Hiraki3", "Hiraki4", "Hiraki5" };

    // An event still animating would otherwise move or fade an object after the restore placed it.
    private void StopRunningEvents()
    {
        // Sequences go before the tweens, so a scripted event does not carry on and start new
        // movement once its tweens have been ended.
        StopAllSequences();
        m_KokkurisanSequence?.Kill();
        // Cleared so that the field does not keep a killed walk, which later code could take for a
        // running one.
        m_KokkurisanSequence = null;
        // Covers this object and everything below it, hidden objects as well. Objects below the
        // camera are outside this walk.
        foreach (var o in Owner.SelfAndDescendants()) o.KillTweens();
    }

    // Every fixture of the tag, hidden ones below the room included.
    private void SendToTagged(string tag, string message)
    {
        // The world search is joined with a walk through the room, and Contains keeps an object
        // found by both from getting the message twice, which would run its handler twice.
        var targets = new List<SceneObject>(World.FindAllWithTag(tag));
        foreach (var o in Owner.SelfAndDescendants())
            if (o.CompareTag(tag) && !targets.Contains(o)) targets.Add(o);
        foreach (var o in targets) Messenger.SendSilent(o, message);
    }

    private void SetItem()
    {
        // Stops at the shorter of the two arrays, so extra items or extra entries are ignored. The
        // object lies in the room only while its item is still in state NO_ITEM; any other state
        // hides it.
        for (int i = 0; i < m_GetItemObj.Length && i < ApplicationController.itemInfo.Length; i++)
            m_GetItemObj[i]?.SetActive(ApplicationController.itemInfo[i] == Const.ItemInfo.NO_ITEM);
        // A record with eventNo 0 has no flag to follow and is left as it is. The others are both
        // shown and hidden here, so a flag that is off after loading also takes the object away.
        foreach (var record in setItemInfo)
            if (record.eventNo != 0) record.setItemObj?.SetActive(Flag(record.eventNo));
    }

    /// <summary>Resource name of the hearth fire in the "Effect" pool.</summary>
    public const string IRORI_FIRE = "EFF_IroriFire";
    /// <summary>Where the hearth fire burns, in the room.</summary>
    public static readonly Vector3 IroriFirePos = new(1.851f, 0f, -17.864f);

    private void SetEffect()
    {
        var pools = PoolManager.Of(World);
        // Old fires are removed first and one is placed again only when flag 69 is set, so
        // repeated restores do not stack fires. ToArray is needed because Despawn may change what
        // the tag search runs over.
        foreach (var fire in World.FindAllWithTag("IroriFire").ToArray()) pools.Despawn(fire);
        if (Flag(69)) PlaceIroriFire();
    }

    private void PlaceIroriFire()
    {
        var fire = PoolManager.Of(World).Spawn("Effect", IRORI_FIRE, IroriFirePos, Quaternion.Identity, Owner);
        // The next restore finds it by this tag, whatever the effect's content says.
        if (fire is not null) fire.Tag = "IroriFire";
    }

    /// <summary>
    /// Replaces one coordinate and takes the other two from the start, so the result does not
    /// depend on where the object is now. With start (2, 0, 5) and x 1.075 the object goes to
    /// (1.075, 0, 5), even if an event had lifted it.
    /// </summary>
    private static void X(SceneObject? o, Vector3 start, float x) { if (o is not null) o.Transform.LocalPosition = start with { X = x }; }
    private static void Y(SceneObject? o, Vector3 start, float y) { if (o is not null) o.Transform.LocalPosition = start with { Y = y }; }
    private static void Z(SceneObject? o, Vector3 start, float z) { if (o is not null) o.Transform.LocalPosition = start with { Z = z }; }
    private static void At(SceneObject? o, Vector3 position) { if (o is not null) o.Transform.LocalPosition = position; }
    /// <summary>
    /// Sets all three angles, so a single turn such as (0, 90, 0) also clears any tilt left on the
    /// other axes.
    /// </summary>
    private static void Turn(SceneObject? o, Vector3 euler) { if (o is not null) o.Transform.LocalEulerAngles = euler; }
    private static void Show(SceneObject? o, bool on) => o?.SetActive(on);

    /// <summary>Sets the alpha of the main colour of every renderer of the object, keeping red, green and blue.</summary>
    public static void SetAlpha(SceneObject? o, float alpha)
    {
        if (o is null) return;
        foreach (var r in o.GetComponentsInChildren<MeshRenderer>(true))
            for (int i = 0; i < r.Materials.Count; i++)
            {
                var m = r.GetMaterial(i);
                m.Color = m.Color.WithAlpha(alpha);
            }
    }

    /// <summary>
    /// Writes a value in both cases of each flag, set or not, because the room may come from a
    /// later state than the one now loaded. A new movable object needs both values here too.
    /// </summary>
    private void SetObject()
    {
        // The children of "itemObj" are switched off one by one as well as the group, so opening
        // the group again does not bring back the item shown last.
        if (m_ItemCameraGrp is not null)
        {
            if (m_ItemCameraGrp.Find("itemObj") is { } itemObj)
                foreach (var child in itemObj.Children) child.SetActive(false);
            m_ItemCameraGrp.SetActive(false);
        }
        Show(m_UseItemMizudeppoObj, false);
        Turn(m_FukurouObj, Vector3.Zero);
        m_FukurouTurnNo = 0;

        // The two panels of a sliding door part in opposite directions along one axis: with flag 2
        // the left goes to x 1.075 and the right to x -1.965, otherwise each returns to its own
        // start. Flags 3, 9 and 14 do the same for the other pairs, the last two along z.
        bool f2 = Flag(2);
        X(m_HeyaChuoShojiKitaL, m_HeyaChuoShojiKitaLPosBK, f2 ? 1.075f : m_HeyaChuoShojiKitaLPosBK.X);
        X(m_HeyaChuoShojiKitaR, m_HeyaChuoShojiKitaRPosBK, f2 ? -1.965f : m_HeyaChuoShojiKitaRPosBK.X);
        bool f3 = Flag(3);
        X(m_HeyaKitaShojiL, m_HeyaKitaShojiLPosBK, f3 ? 1.075f : m_HeyaKitaShojiLPosBK.X);
        X(m_HeyaKitaShojiR, m_HeyaKitaShojiRPosBK, f3 ? -1.965f : m_HeyaKitaShojiRPosBK.X);
        X(m_LampHikidashiObj, m_LampHikidashiPosBK, Flag(5) ? 3.435f : m_LampHikidashiPosBK.X);
        At(m_SetItemCoinObj, m_SetItemCoinPosBK);
        bool f9 = Flag(9);
        Z(m_HeyaChuoShojiHigashiL, m_HeyaChuoShojiHigashiLPosBK, f9 ? -1.951f : m_HeyaChuoShojiHigashiLPosBK.Z);
        Z(m_HeyaChuoShojiHigashiR, m_HeyaChuoShojiHigashiRPosBK, f9 ? 1.091f : m_HeyaChuoShojiHigashiRPosBK.Z);
        bool f14 = Flag(14);
        Z(m_HeyaHigashiShojiL, m_HeyaHigashiShojiLPosBK, f14 ? -1.955f : m_HeyaHigashiShojiLPosBK.Z);
        Z(m_HeyaHigashiShojiR, m_HeyaHigashiShojiRPosBK, f14 ? 1.092f : m_HeyaHigashiShojiRPosBK.Z);
        Show(m_KuroDenwaHintObj, Flag(18));
        SetAlpha(m_KuroDenwaHintObj, 1f);

        // With flag 31 each doll stands at its own start, whatever order is saved; without it the
        // row is laid out from the saved order.
        if (Flag(31)) for (int i = 0; i < 4; i++) At(m_KokeshiObj[i], m_KokeshiPosBK[i]);
        else SetPosKokeshi();
        // The books follow the same rule, so their row always agrees with its entries.
        if (Flag(51)) for (int i = 0; i < 5; i++) At(m_HondanaBookObj[i], m_HondanaBookPosBK[i]);
        else SetPosShikakeBook();
        Turn(m_ShikakeBonjiHakoFutaObj, Flag(22) ? new Vector3(0, 0, 120) : Vector3.Zero);
        Show(m_ShikakeBonjiButtonGrpObj, true);
        Show(m_ShikakeBonjiButtonObj, false);
        // Goes back to its start whatever the flags say, while the lid above it follows flag 22.
        At(m_ShikakeBonjiHakoSokoFutaObj, m_ShikakeBonjiHakoSokoFutaPosBK);
        SetHintNopperaboColor();

        bool f37 = Flag(37);
        for (int i = 0; i < 6; i++)
            Turn(m_GaikotsuObj[i], f37 ? new Vector3(0, Entry(m_GaikotsuKaitoY, i), 0) : Vector3.Zero);
        Y(m_GaikotsuDaizaBoxObj, m_GaikotsuDaizaBoxPosBK, f37 ? 0.655f : m_GaikotsuDaizaBoxPosBK.Y);

        // Flag 25 takes the paper away, shows the figures and tilts the switches. Flag 26 adds the
        // stretched necks, but only together with flag 25.
        bool f25 = Flag(25), f26 = Flag(26);
        Show(m_RokurokubiShojiKamiObj, !f25);
        // Opaque even while hidden, so an interrupted fade leaves nothing behind.
        SetAlpha(m_RokurokubiShojiKamiObj, 1f);
        Turn(m_RokuroKubiObj[3], new Vector3(0, 90, 0));
        // All four are hidden and put at their starts first, then shown only if flag 25 is set, so
        // an event that had revealed part of the row leaves no trace.
        for (int i = 0; i < 4; i++)
        {
            At(m_RokuroKubiObj[i], m_RokuroKubiPosBK[i]);
            Show(m_RokuroKubiObj[i], false);
        }
        if (f25) for (int i = 0; i < 4; i++) Show(m_RokuroKubiObj[i], true);
        for (int i = 0; i < 4; i++)
        {
            if (f25 && f26) m_RokuroKubiAnimator[i]?.Play(NobiruStatus[i]);
            else PlayDefaultState(m_RokuroKubiAnimator[i]);
        }
        SetRokurokubiUpdateWhenOffscreen(false);
        for (int i = 0; i < 6; i++)
            Turn(m_SwitchObj[i], f25 ? new Vector3(Entry(m_SwitchKaitoX, i), 0, 0) : Vector3.Zero);

        // Flag 27 is tested first and decides both panels and the back board. Flag 88 counts only
        // while 27 is off, and then moves the right panel alone, to z -0.983.
        if (Flag(27))
        {
            Z(m_TokonomaHirakiRObj, m_TokonomaHirakiRPosBK, -0.257f);
            Z(m_TokonomaHirakiLObj, m_TokonomaHirakiLPosBK, -3.268f);
            Z(m_ShikakeTakasaAwaseUraitaObj, m_ShikakeTakasaAwaseUraitaPosBK, -0.238f);
        }
        else
        {
            At(m_TokonomaHirakiRObj, m_TokonomaHirakiRPosBK);
            At(m_TokonomaHirakiLObj, m_TokonomaHirakiLPosBK);
            At(m_ShikakeTakasaAwaseUraitaObj, m_ShikakeTakasaAwaseUraitaPosBK);
            if (Flag(88)) Z(m_TokonomaHirakiRObj, m_TokonomaHirakiRPosBK, -0.983f);
        }
        bool f41 = Flag(41);
        X(m_YaneHirakiLObj, m_YaneHirakiLPosBK, f41 ? 0.242f : m_YaneHirakiLPosBK.X);
        X(m_YaneHirakiRObj, m_YaneHirakiRPosBK, f41 ? -1.127f : m_YaneHirakiRPosBK.X);

        Show(m_AnimeHakoObj, false);
        Turn(m_AnimeHakoFutaObj, Vector3.Zero);
        // The event keys go back to their starts too, so an interrupted turn leaves nothing behind.
        Show(m_AnimeGaikotsuKeyObj, false);
        At(m_AnimeGaikotsuKeyObj, m_AnimeGaikotsuKeyPosBK);
        Turn(m_AnimeGaikotsuKeyObj, Vector3.Zero);
        m_TakarabakoKeyAnimator?.Play("stop");
        Turn(m_ChotinShitaObj, Flag(63) ? new Vector3(0, 0, -30) : Vector3.Zero);
        // The lid's resting place differs from its start in more than one coordinate, so the whole
        // position is given, not a single axis.
        At(m_IroriNabeFutaObj, Flag(70) ? new Vector3(1.9355f, 0.145f, -19.406f) : m_IroriNabeFutaPosBK);
        Turn(m_IroriNabeFutaObj, Vector3.Zero);
        Y(m_ObakePictureObj, m_ObakePicturePosBK, Flag(73) ? 1.5f : m_ObakePicturePosBK.Y);
        // The eyeball holder on this object answers; nothing here shares the name.
        Messenger.SendSilent(Owner, "InitMedama");

        At(m_FusumaLObj, m_FusumaLPosBK);
        At(m_FusumaRObj, m_FusumaRPosBK);
        m_OnOpenFusumaR = false;
        At(m_LastKeyItaObj, m_LastKeyItaPosBK);
        // The right fusuma and the board get the same z, -3.026, on top of the starts set just
        // before. m_OnOpenFusumaR must follow the panel, so it is written here in both cases.
        if (Flag(80))
        {
            Z(m_FusumaRObj, m_FusumaRPosBK, -3.026f);
            m_OnOpenFusumaR = true;
            Z(m_LastKeyItaObj, m_LastKeyItaPosBK, -3.026f);
        }
        Show(m_AnimeItemLastKeyObj, false);
        At(m_AnimeItemLastKeyObj, m_AnimeItemLastKeyPosBK);
        Turn(m_AnimeItemLastKeyObj, Vector3.Zero);
        At(m_SaigoShikakeItaObj, m_SaigoShikakeItaPosBK);
        Show(m_FlashRoomObj, false);
        // The rope hangs at y -0.9 under the same condition that shows the speech bubble in
        // SetCharacter, so the two always agree after a restore.
        Y(m_RopeOritaObj, m_RopeOritaPosBK, KaeruMagePending ? -0.9f : m_RopeOritaPosBK.Y);
        // The moon and the exit object below are changed by SetClearObject; these two lines are
        // what undoes that.
        At(m_MoonObj, m_MoonPosBK);
        Show(m_DegutiObj, false);
    }

    /// <summary>
    /// One state name per figure, by index and not in number order: the first figure plays
    /// "nobiru4Status", the second "nobiru1Status". The names must stay in step with
    /// m_RokuroKubiAnimator.
    /// </summary>
    private static readonly string[] NobiruStatus = { "nobiru4Status", "nobiru1Status", "nobiru3Status", "nobiru2Status" };

    private static bool KaeruMagePending => ApplicationController.kaeruMageShutudai == Const.KaeruMageShutudai.ARI;

    /// <summary>
    /// The solved tables are content and may be shorter than the row of objects; an index past the
    /// end gives 0, which is the unsolved angle, instead of an exception.
    /// </summary>
    private static float Entry(float[] table, int i) => i < table.Length ? table[i] : 0f;

    // Without flag 26 the necks stand in their first pose, even after a restore that had them stretched.
    private static void PlayDefaultState(Animator? animator)
    {
        if (animator is null) return;
        // Reading the state loads a controller given by path, even on an animator that never woke.
        _ = animator.CurrentStateName;
        var controller = animator.Controller;
        if (controller is null || controller.States.Count == 0) return;
        // An empty default name falls back to the first state of the list, which the test above
        // has shown to exist.
        animator.Play(controller.DefaultState.Length > 0 ? controller.DefaultState : controller.States[0].Name);
    }

    private void SetHintNopperaboColor()
    {
        // The colour table is a component on this same object. Without the table or the portrait,
        // or with a number outside the table, the portrait keeps the colour it has.
        var table = GetComponent<NopperaboColor>();
        int n = ApplicationController.nopperaboColor;
        if (m_HintNopperaboObj is null || table is null || n < 0 || n >= table.m_Color.Length) return;
        foreach (var r in m_HintNopperaboObj.GetComponentsInChildren<MeshRenderer>(true)) r.Material.Color = table.m_Color[n];
    }

    private void PutBack(SceneObject? o)
    {
        // An object without a recorded start is left alone.
        if (o is null || !_characterStart.TryGetValue(o, out var start)) return;
        o.Transform.LocalPosition = start.Position;
        o.Transform.LocalRotation = start.Rotation;
        o.Transform.LocalScale = start.Scale;
    }

    private static void Tell(SceneObject? o, string message)
    {
        if (o is not null) Messenger.SendSilent(o, message);
    }

    /// <summary>
    /// Runs last, after PutBack has reset the poses, so each "InitCharacter" handler starts from
    /// the character's start pose. Shown characters are activated before they get the message.
    /// </summary>
    private void SetCharacter()
    {
        if (Flag(13)) Show(m_CharaFurankenObj, false);
        else
        {
            Show(m_CharaFurankenObj, true);
            Turn(m_CharaFurankenObj, new Vector3(0, 90, 0));
            Tell(m_CharaFurankenObj, "InitCharacter");
        }
        // The telephone is not among the room's fields, so it is looked up by tag on each restore;
        // Tell does nothing when there is none.
        Tell(World.FindWithTag("Denwa"), "InitCharacter");
        At(m_CharaNurikabeObj, m_CharaNurikabePosBK);
        // Present only between two steps of the progress: from flag 66 until flag 68. The
        // vanishing double is always hidden, and made opaque again in case its fade was cut short.
        Show(m_CharaNurikabeObj, Flag(66) && !Flag(68));
        Show(m_CharaNurikabeKieruObj, false);
        SetAlpha(m_CharaNurikabeKieruObj, 1f);
        Tell(m_CharaNopperaboObj, "InitCharacter");
        bool f55 = Flag(55);
        for (int i = 0; i < 3; i++) At(m_CharaKaeruObj[i], m_CharaKaeruPosBK[i]);
        // Flag 55 shifts the first and third frog along z; the middle one keeps its start. All
        // three were put back just before, so the shift also goes away when the flag is off.
        if (f55)
        {
            Z(m_CharaKaeruObj[0], m_CharaKaeruPosBK[0], -9.097f);
            Z(m_CharaKaeruObj[2], m_CharaKaeruPosBK[2], -9.538f);
        }
        // The kappa is there from flag 55 until flag 56, and gets "InitCharacter" only while it is
        // shown.
        if (f55 && !Flag(56))
        {
            Show(m_CharaKappaObj, true);
            Tell(m_CharaKappaObj, "InitCharacter");
        }
        else Show(m_CharaKappaObj, false);
        if (Flag(40)) Show(m_CharaNekoObj, false);
        else
        {
            Show(m_CharaNekoObj, true);
            At(m_CharaNekoObj, m_CharaNekoPosBK);
            Turn(m_CharaNekoObj, Vector3.Zero);
            Tell(m_CharaNekoObj, "InitCharacter");
        }
        // Each ghost has its own flag, and the numbers are not consecutive (59, 60, 62, 64, 71),
        // so they are passed one by one.
        SetObake(m_Obake1Obj, m_ObakePictureObake1Obj, 59);
        SetObake(m_Obake2Obj, m_ObakePictureObake2Obj, 60);
        SetObake(m_Obake3Obj, m_ObakePictureObake3Obj, 62);
        SetObake(m_Obake4Obj, m_ObakePictureObake4Obj, 64);
        SetObake(m_Obake5Obj, m_ObakePictureObake5Obj, 71);
        At(m_CharaKaeruMageObj, m_CharaKaeruMagePosBK);
        // Sent whether or not KaeruMagePending holds; only the speech bubble depends on it.
        Tell(m_CharaKaeruMageObj, "InitCharacter");
        Show(m_CharaKaeruMageFukidashiObj, KaeruMagePending);
    }

    /// <summary>
    /// With the flag off the character is shown and initialised and its figure on the picture is
    /// hidden; with the flag on it is the other way round.
    /// </summary>
    private static void SetObake(SceneObject? obake, SceneObject? figure, int caughtFlag)
    {
        bool caught = Flag(caughtFlag);
        Show(obake, !caught);
        if (!caught) Tell(obake, "InitCharacter");
        Show(figure, caught);
    }

    // ---- Items in the room. ----

    /// <summary>Hides the object of the item lying in the room, if it has one.</summary>
    public void UnDispGetItemObj(int itemNo)
    {
        // Numbers outside the array and empty entries are ignored, so callers need not know which
        // items have an object in the room.
        if (itemNo >= 0 && itemNo < m_GetItemObj.Length) m_GetItemObj[itemNo]?.SetActive(false);
    }

    /// <summary>Shows every placed-item object of the flag.</summary>
    public void DispSetItemObj(int eventNo) => ShowSetItems(eventNo, true);

    /// <summary>Hides every placed-item object of the flag.</summary>
    public void UnDispSetItemObj(int eventNo) => ShowSetItems(eventNo, false);

    /// <summary>
    /// Several records may share one flag, so the loop does not stop at the first match. It changes
    /// the objects only, not the flag, and the next SetItem goes by the flag again.
    /// </summary>
    private void ShowSetItems(int eventNo, bool on)
    {
        foreach (var record in setItemInfo)
            if (record.eventNo == eventNo) record.setItemObj?.SetActive(on);
    }

    /// <summary>Puts doll shikakeNarabikae4Pass[i] at the start position of doll i, for every spot i.</summary>
    public void SetPosKokeshi()
    {
        // Needed because this can be called from outside before any restore; the places must be
        // known before a doll is moved.
        EnsureFound();
        PlaceRow(m_KokeshiObj, m_KokeshiPosBK, ApplicationController.shikakeNarabikae4Pass);
    }

    /// <summary>Puts book shikakeNarabikae5Pass[i] at the start position of book i, for every place i.</summary>
    public void SetPosShikakeBook()
    {
        EnsureFound();
        PlaceRow(m_HondanaBookObj, m_HondanaBookPosBK, ApplicationController.shikakeNarabikae5Pass);
    }

    /// <summary>
    /// The index is the place and the value is the object. With order 2, 0, 1, 3, object 2 goes to
    /// the first place, object 0 to the second and object 1 to the third. A value out of range is
    /// skipped and leaves its place unfilled; if a number occurs twice, the object ends at the
    /// later place.
    /// </summary>
    private static void PlaceRow(SceneObject?[] objects, Vector3[] places, int[] order)
    {
        for (int i = 0; i < places.Length && i < order.Length; i++)
        {
            int n = order[i];
            if (n >= 0 && n < objects.Length) At(objects[n], places[i]);
        }
    }

    // ---- Clear screen. ----

    /// <summary>Poses the room and its characters for the clear screen; the next "SetRoom" undoes it.</summary>
    public void SetClearObject()
    {
        // The starts must be recorded before these poses are given, otherwise the next SetRoom
        // would have nothing to return to.
        EnsureFound();
        Show(m_DegutiObj, true);
        // Only the height depends on the aspect setting: 12 when onAspect919 is true, otherwise
        // 10.87.
        At(m_MoonObj, new Vector3(-33.93f, ApplicationController.onAspect919 ? 12f : 10.87f, -21.7955f));
        Pose(m_CharaNurikabeObj, new Vector3(-24.57f, 0, 6.59f), Vector3.Zero, null);
        Pose(m_CharaFurankenObj, new Vector3(-27.06f, 0, -4.98f), Vector3.Zero, "ClearStatus");
        Pose(m_CharaNopperaboObj, new Vector3(-26.13f, 0.02f, -3.86f), Vector3.Zero, "ClearStatus");
        Pose(m_CharaKappaObj, new Vector3(-27.146f, 0.005f, -3.798f), Vector3.Zero, "ClearStatus");
        Pose(m_CharaKaeruMageObj, new Vector3(-28.311f, 0.017f, -3.928f), new Vector3(0, 21.24f, 0), "ClearStatus");
        Pose(m_CharaNekoObj, new Vector3(-25.11f, 0, -3.76f), new Vector3(0, -24.23f, 0), "ClearStatus");
        Pose(m_RokuroKubiObj[3], new Vector3(-29.13f, 0, -5.02f), Vector3.Zero, null);
        // Played after Pose, which has made the figure active. Its animator is driven directly
        // here, where the others are sent a message.
        m_RokuroKubiAnimator[3]?.Play("clear");
        Pose(m_Obake1Obj, new Vector3(-24.94f, 1.06f, -3.64f), new Vector3(0, 330, 0), "IdleMigi");
        Pose(m_Obake2Obj, new Vector3(-28.61f, 1.53f, -4.516f), new Vector3(0, 47, 0), "IdleHidari");
    }

    private static void Pose(SceneObject? o, Vector3 position, Vector3 euler, string? then)
    {
        if (o is null) return;
        // Running tweens are ended first so they cannot pull the object out of the pose. The
        // message goes last, when the object is active and already stands in its place.
        o.KillTweens();
        o.SetActive(true);
        o.Transform.LocalPosition = position;
        o.Transform.LocalEulerAngles = euler;
        if (then is not null) Tell(o, then);
    }
}
