using System.Collections;
using System.Numerics;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Pooling;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Sequences;
using Yashiki.Engine.Tweens;
using Yashiki.Game.Core;

namespace Yashiki.Game.Room;

// The scripted room events. Rules for writing one:
// - play the sound first, then start every motion of the event at once;
// - "then" is the completion of the first motion listed, or the event's own duration when that
//   object is missing, so a room that lacks a part still reaches the next screen;
// - an event never sets its own flag unless the design says so: the trigger already did, and the
//   restore reproduces the end state from that flag.
public sealed partial class RoomController
{
    /// <summary>Goes to the screen (through the navigation panel).</summary>
    private static void GoScreen(int screenNo) => Messenger.SendToTag("PanelWall", "OnScreenButton", screenNo);

    private static void Sound(string cue) => Messenger.SendToTag("AudioMixerController", cue);

    private TweenSequence Delay(float seconds, Action then) => TweenSystem.Of(World).DelayedCall(seconds, then).SetTarget(Owner);

    private void Then(Tween? first, float seconds, Action then)
    {
        if (first is not null) first.OnComplete(then);
        else Delay(seconds, then);
    }

    private static Tweener? MoveX(SceneObject? o, float x, float s) => o?.Transform.TweenLocalMoveX(x, s);
    private static Tweener? MoveY(SceneObject? o, float y, float s) => o?.Transform.TweenLocalMoveY(y, s);
    private static Tweener? MoveZ(SceneObject? o, float z, float s) => o?.Transform.TweenLocalMoveZ(z, s);
    private static Tweener? MoveTo(SceneObject? o, Vector3 p, float s) => o?.Transform.TweenLocalMove(p, s);
    private static Tweener? Rotate(SceneObject? o, Vector3 euler, float s) => o?.Transform.TweenLocalRotate(euler, s);

    /// <summary>Waits the seconds, then goes to the screen.</summary>
    public void CoMoveScreen(float seconds, int screenNo) => StartSequence(MoveScreenAfter(seconds, screenNo));

    private static IEnumerator MoveScreenAfter(float seconds, int screenNo)
    {
        yield return Wait.Seconds(seconds);
        GoScreen(screenNo);
    }

    // ---- Openings that end on a close-up. ----

    private void Opening(string sound, float seconds, int screenNo, Tweener? first, params Tweener?[] others)
    {
        Sound(sound);
        // The motions run together; the next one listed times the event when the first's object is missing.
        Then(first ?? others.FirstOrDefault(t => t is not null), seconds, () => GoScreen(screenNo));
    }

    /// <summary>The north middle sliding doors open; on to 100.</summary>
    public void OpenHeyaChuoShojiKita()
    {
        EnsureFound();
        Opening("PlayOpenShojiSound", 1f, 100, MoveX(m_HeyaChuoShojiKitaL, 1.075f, 1f), MoveX(m_HeyaChuoShojiKitaR, -1.965f, 1f));
    }

    /// <summary>The north sliding doors open; on to 390.</summary>
    public void OpenHeyaKitaShoji()
    {
        EnsureFound();
        Opening("PlayOpenShojiSound", 1f, 390, MoveX(m_HeyaKitaShojiL, 1.075f, 1f), MoveX(m_HeyaKitaShojiR, -1.965f, 1f));
    }

    /// <summary>The lamp drawer slides out; on to 262.</summary>
    public void OpenLampHikidashi()
    {
        EnsureFound();
        Opening("PlayOpenHikidashiSound", 0.5f, 262, MoveX(m_LampHikidashiObj, 3.435f, 0.5f));
    }

    /// <summary>The east middle sliding doors open; on to 150.</summary>
    public void OpenHeyaChuoShojiHigashi()
    {
        EnsureFound();
        Opening("PlayOpenShojiSound", 1f, 150, MoveZ(m_HeyaChuoShojiHigashiL, -1.951f, 1f), MoveZ(m_HeyaChuoShojiHigashiR, 1.091f, 1f));
    }

    /// <summary>The east sliding doors open; on to 545.</summary>
    public void OpenHeyaHigashiShoji()
    {
        EnsureFound();
        Opening("PlayOpenShojiSound", 1f, 545, MoveZ(m_HeyaHigashiShojiL, -1.955f, 1f), MoveZ(m_HeyaHigashiShojiR, 1.092f, 1f));
    }

    /// <summary>The bonji box lid swings up; on to 632.</summary>
    public void OpenShikakeBonjiFuta()
    {
        EnsureFound();
        Opening("PlayOpenHirakidoSound", 0.8f, 632, Rotate(m_ShikakeBonjiHakoFutaObj, new Vector3(0, 0, 120), 0.8f));
    }

    /// <summary>The skeleton stand box rises; on to 533.</summary>
    public void OpenGaikotsuDaizaBox()
    {
        EnsureFound();
        Opening("PlayOpenGaikotsuShikakeSound", 0.8f, 533, MoveY(m_GaikotsuDaizaBoxObj, 0.655f, 0.8f));
    }

    /// <summary>The right alcove door opens a crack (flag 88 is set here); on to 561.</summary>
    public void SukoshiAkeruTokonomaHirakiR()
    {
        EnsureFound();
        ApplicationController.SaveEventInfoProc(88);
        Opening("PlaySukoshiAkeruSound", 0.8f, 561, MoveZ(m_TokonomaHirakiRObj, -0.983f, 0.8f));
    }

    /// <summary>Both alcove doors and the height-matching back board open; on to 564.</summary>
    public void OpenTokonomaHiraki()
    {
        EnsureFound();
        Opening("PlayOpenShojiSound", 0.8f, 564, MoveZ(m_TokonomaHirakiRObj, -0.257f, 0.8f), MoveZ(m_TokonomaHirakiLObj, -3.268f, 0.8f),
            MoveZ(m_ShikakeTakasaAwaseUraitaObj, -0.238f, 0.8f));
    }

    /// <summary>The east roof doors open; on to 710.</summary>
    public void OpenYaneHiraki()
    {
        EnsureFound();
        Opening("PlayOpenShojiSound", 0.8f, 710, MoveX(m_YaneHirakiLObj, 0.242f, 0.8f), MoveX(m_YaneHirakiRObj, -1.127f, 0.8f));
    }

    /// <summary>The ghost picture rises; on to 213.</summary>
    public void OpenObakePicture()
    {
        EnsureFound();
        Opening("PlaySukoshiAkeruSound", 0.8f, 213, MoveY(m_ObakePictureObj, 1.5f, 0.8f));
    }

    /// <summary>The right fusuma and the last-key board slide aside; on to 310.</summary>
    public void OpenLastKeyIta()
    {
        EnsureFound();
        Opening("PlaySukoshiAkeruSound", 0.8f, 310, MoveZ(m_FusumaRObj, -3.026f, 0.8f), MoveZ(m_LastKeyItaObj, -3.026f, 0.8f));
    }

    // ---- Fades. ----

    private Tweener? FadeAlpha(SceneObject? o, float from, float to, float seconds)
    {
        if (o is null) return null;
        float alpha = from;
        SetAlpha(o, from);
        return TweenSystem.Of(World).To(() => alpha, v => { alpha = v; SetAlpha(o, v); }, to, seconds).SetTarget(o);
    }

    /// <summary>The bonji symbols appear on the black telephone; the receiver is put down; on to 126.</summary>
    public void DispDenwaBonji()
    {
        EnsureFound();
        SetAlpha(m_KuroDenwaHintObj, 0f);
        Show(m_KuroDenwaHintObj, true);
        Then(FadeAlpha(m_KuroDenwaHintObj, 0f, 1f, 2f), 2f, () =>
        {
            Tell(World.FindWithTag("Denwa"), "OkuDenwa");
            GoScreen(126);
        });
    }

    /// <summary>The paper of the rokurokubi's sliding door fades away; on to 555.</summary>
    public void KesyRokurokubiShojiKami()
    {
        EnsureFound();
        foreach (var r in m_RokuroKubiObj) Show(r, true);
        Show(m_RokurokubiShojiKamiObj, true);
        Then(FadeAlpha(m_RokurokubiShojiKamiObj, 1f, 0f, 3f), 3f, () =>
        {
            Show(m_RokurokubiShojiKamiObj, false);
            GoScreen(555);
        });
    }

    /// <summary>The nurikabe wall fades away; on to 390.</summary>
    public void KieruNurikabe()
    {
        EnsureFound();
        Show(m_CharaNurikabeObj, false);
        Show(m_CharaNurikabeKieruObj, true);
        var body = KieruPart("chara_nurikabe_kieru");
        var eyes = KieruPart("chara_nurikabe_kieru_medama");
        var first = FadeAlpha(body, 1f, 0f, 4f)?.SetEase(Ease.Linear);
        var second = FadeAlpha(eyes, 1f, 0f, 4f)?.SetEase(Ease.Linear);
        Then(first ?? second, 4f, () =>
        {
            Show(m_CharaNurikabeKieruObj, false);
            GoScreen(390);
        });
    }

    private SceneObject? KieruPart(string name) =>
        m_CharaNurikabeKieruObj is null ? null : m_CharaNurikabeKieruObj.Find(name) ?? m_CharaNurikabeKieruObj.FindDeep(name);

    // ---- Characters and figures. ----

    /// <summary>The nurikabe appears (flag 66 is set here).</summary>
    public void DispNurikabe()
    {
        EnsureFound();
        ApplicationController.SaveEventInfoProc(66);
        Show(m_CharaNurikabeObj, true);
    }

    /// <summary>The kappa comes up out of the pond.</summary>
    public void TojoKappa()
    {
        EnsureFound();
        At(m_CharaKappaObj, m_CharaKappaPosBK);
        Show(m_CharaKappaObj, true);
        Tell(m_CharaKappaObj, "ZabaKappa");
    }

    /// <summary>The four rokurokubi stretch their necks (flag 26 is set here).</summary>
    public void NobasuRokurokubi()
    {
        EnsureFound();
        ApplicationController.SaveEventInfoProc(26);
        string[] triggers = { "nobiru4", "nobiru1", "nobiru3", "nobiru2" };
        for (int i = 0; i < 4; i++) m_RokuroKubiAnimator[i]?.SetTrigger(triggers[i]);
    }

    /// <summary>The rokurokubi meshes keep animating while out of view.</summary>
    public void RokurokubiOnUpdateWhenOffscreen()
    {
        EnsureFound();
        if (m_OnRokuroUWOS) return;
        SetRokurokubiUpdateWhenOffscreen(true);
    }

    /// <summary>The rokurokubi meshes stop animating while out of view.</summary>
    public void RokurokubiOffUpdateWhenOffscreen()
    {
        EnsureFound();
        SetRokurokubiUpdateWhenOffscreen(false);
    }

    private void SetRokurokubiUpdateWhenOffscreen(bool on)
    {
        m_OnRokuroUWOS = on;
        foreach (var r in m_RokuroKubiObj)
        {
            var mesh = r is null ? null : r.Find("chara_rokurokubi") ?? r.FindDeep("chara_rokurokubi");
            foreach (var renderer in mesh?.GetComponentsInChildren<MeshRenderer>(true) ?? new List<MeshRenderer>())
                renderer.UpdateWhenOffscreen = on;
        }
    }

    /// <summary>The lantern breaks open and ghost 4 slips out of it; on to 524.</summary>
    public void OpenChotin()
    {
        EnsureFound();
        Sound("PlayChotinWareruSound");
        var first = Rotate(m_ChotinShitaObj, new Vector3(0, 0, -30), 0.5f);
        var ghost = MoveTo(m_Obake4Obj, new Vector3(-10.688f, 1.813f, -4.784f), 0.5f);
        Then(first ?? ghost, 0.5f, () => CoMoveScreen(1f, 524));
    }

    /// <summary>Ghost 4 leaves the lantern; on to 520.</summary>
    public void ObakeGaChotinKaraDeru()
    {
        EnsureFound();
        Tell(m_Obake4Obj, "IdleHidari");
        var move = MoveTo(m_Obake4Obj, new Vector3(-8.717f, 1.218f, -4.784f), 2f);
        Rotate(m_Obake4Obj, new Vector3(0, 40, 0), 2f);
        Then(move, 2f, () =>
        {
            Tell(m_Obake4Obj, "StartUpDown");
            GoScreen(520);
        });
    }

    /// <summary>Ghost 3 leaves the armour; on to 600.</summary>
    public void YoroiKaraObake()
    {
        EnsureFound();
        var move = MoveTo(m_Obake3Obj, new Vector3(-18.149f, 1.518f, 1.055f), 1f);
        m_Obake3Obj?.Transform.TweenScale(1f, 1f);
        Then(move, 1f, () =>
        {
            Tell(m_Obake3Obj, "IdleMigi");
            GoScreen(600);
        });
    }

    /// <summary>The hearth fire flares and blows the pot lid off; ghost 5 appears; on to 420.</summary>
    public void TobuIroriNabeFuta()
    {
        EnsureFound();
        var pools = PoolManager.Of(World);
        foreach (var fire in World.FindAllWithTag("IroriFire").ToArray()) pools.Despawn(fire);
        PlaceIroriFire();
        StartSequence(IroriNabeFutaFlies());
    }

    private IEnumerator IroriNabeFutaFlies()
    {
        yield return Wait.Seconds(1f);
        if (m_IroriNabeFutaObj is { } lid)
        {
            Vector3[] path = { new(1.9355f, 0.37f, -17.9545f), new(1.9355f, 0.769f, -18.429f), new(1.9355f, 0.145f, -19.406f) };
            lid.Transform.TweenLocalPath(path, 1f, PathType.Linear);
            lid.Transform.TweenLocalRotate(new Vector3(-360, 0, 0), 1f, RotateMode.FastBeyond360).SetRelative();
        }
        var ghost = MoveTo(m_Obake5Obj, new Vector3(1.512f, 1.057f, -17.602f), 1f);
        m_Obake5Obj?.Transform.TweenScale(1f, 1f);
        Then(ghost, 1f, () =>
        {
            Tell(m_Obake5Obj, "IdleHidari");
            CoMoveScreen(0.5f, 420);
        });
    }

    /// <summary>Ghost 1's figure appears in the ghost picture.</summary>
    public void DispPictureObake1() { EnsureFound(); Show(m_ObakePictureObake1Obj, true); }
    /// <summary>Ghost 2's figure appears in the ghost picture.</summary>
    public void DispPictureObake2() { EnsureFound(); Show(m_ObakePictureObake2Obj, true); }
    /// <summary>Ghost 3's figure appears in the ghost picture.</summary>
    public void DispPictureObake3() { EnsureFound(); Show(m_ObakePictureObake3Obj, true); }
    /// <summary>Ghost 4's figure appears in the ghost picture.</summary>
    public void DispPictureObake4() { EnsureFound(); Show(m_ObakePictureObake4Obj, true); }
    /// <summary>Ghost 5's figure appears in the ghost picture.</summary>
    public void DispPictureObake5() { EnsureFound(); Show(m_ObakePictureObake5Obj, true); }

    /// <summary>Shows the frog mage's speech bubble.</summary>
    public void DispKaeruMageFukidashi() { EnsureFound(); Show(m_CharaKaeruMageFukidashiObj, true); }

    /// <summary>Hides the frog mage's speech bubble.</summary>
    public void UnDispKaeruMageFukidashi() { EnsureFound(); Show(m_CharaKaeruMageFukidashiObj, false); }

    /// <summary>The owl turns its head to its next facing (not saved).</summary>
    public void TurnFukurou()
    {
        EnsureFound();
        int count = Math.Max(1, m_FukurouTurnY.Length);
        m_FukurouTurnNo = (m_FukurouTurnNo + 1) % count;
        Sound("PlaySetItemSound");
        if (m_FukurouObj is null) return;
        m_FukurouObj.KillTweens();
        Rotate(m_FukurouObj, new Vector3(0, Entry(m_FukurouTurnY, m_FukurouTurnNo), 0), 0.5f);
    }

    /// <summary>The phone's call badge disappears from every inventory cell.</summary>
    public void UnDispSumahoCallGuideImage() => Messenger.SendToAllWithTag("ItemCell", "UnDispGuideImage", silent: true);

    // ---- Keys and boxes. ----

    // The key shows after a second, slides in, turns, clicks, and is gone half a second later.
    private void TurnKeyInLock(SceneObject? key, Vector3 start, Func<Transform, Tweener> slide, Vector3 turn, int screenNo)
    {
        var seq = TweenSystem.Of(World).Sequence().SetTarget(Owner);
        if (key is not null)
        {
            key.KillTweens();
            key.Transform.LocalPosition = start;
            key.Transform.LocalEulerAngles = Vector3.Zero;
            seq.AppendInterval(1f)
                .AppendCallback(() => key.SetActive(true))
                .Append(slide(key.Transform))
                .Append(key.Transform.TweenLocalRotate(turn, 0.2f));
        }
        else seq.AppendInterval(2.2f);
        seq.AppendCallback(() => Sound("PlayUnlockKeySound"))
            .AppendInterval(0.5f)
            .AppendCallback(() =>
            {
                key?.SetActive(false);
                GoScreen(screenNo);
            });
    }

    /// <summary>The skeleton's key turns in its lock; on to 717.</summary>
    public void UseGaikotsuKey()
    {
        EnsureFound();
        TurnKeyInLock(m_AnimeGaikotsuKeyObj, m_AnimeGaikotsuKeyPosBK, t => t.TweenLocalMoveZ(-11.959f, 1f), new Vector3(0, 0, 90), 717);
    }

    /// <summary>The last key turns in its lock; on to 313.</summary>
    public void UseLastKey()
    {
        EnsureFound();
        TurnKeyInLock(m_AnimeItemLastKeyObj, m_AnimeItemLastKeyPosBK, t => t.TweenLocalMoveX(3.905f, 1f), new Vector3(-90, 0, 0), 313);
    }

    /// <summary>The locked side key of the treasure box rattles.</summary>
    public void JyaraTakarabakoKey()
    {
        EnsureFound();
        Sound("PlayTakaraBakoYokoKagiSound");
        m_TakarabakoKeyAnimator?.SetTrigger("jyara");
    }

    /// <summary>The small box is opened with the treasure box's side key and handed over opened.</summary>
    public void UseTakarabakoKey()
    {
        EnsureFound();
        Show(m_AnimeHakoObj, true);
        Turn(m_AnimeHakoFutaObj, Vector3.Zero);
        m_TakarabakoKeyAnimator?.SetTrigger("hakoAkeru");
        StartSequence(OpenBox());
    }

    private IEnumerator OpenBox()
    {
        yield return Wait.Seconds(1.5f);
        Sound("PlayUnlockKeySound");
        yield return Wait.Seconds(1f);
        Sound("PlayOpenBoxSound");
        Rotate(m_AnimeHakoFutaObj, new Vector3(60, 0, 0), 0.8f);
        yield return Wait.Seconds(2f);
        Show(m_AnimeHakoObj, false);
        m_TakarabakoKeyAnimator?.Play("stop");
        GoScreen(Flag(42) ? 725 : 715);
        Messenger.SendToTag("ItemController", "SetActiveItemSlot", true);
        Messenger.SendToTag("ItemController", "GetItem", Const.Item.BOX_OPEN);
        ApplicationController.SaveEventInfoProc(49, 92);
        Messenger.SendToTag("ItemController", "DeleteItem", Const.Item.BOX);
    }

    // ---- The well and the rope. ----

    /// <summary>The rope is pulled up, seen from the bottom of the well; the first time on to 830 (flag 83), later to 805.</summary>
    public void UpRope()
    {
        EnsureFound();
        At(m_RopeOritaObj, m_RopeOritaPosBK);
        Then(MoveY(m_RopeOritaObj, -0.9f, 2f), 2f, () =>
        {
            if (Flag(83))
            {
                GoScreen(805);
                Show(m_CharaKaeruMageFukidashiObj, true);
            }
            else
            {
                ApplicationController.SaveEventInfoProc(83);
                GoScreen(830);
            }
        });
    }

    /// <summary>The rope goes back down, seen from above the well; on to 380.</summary>
    public void DownRope()
    {
        EnsureFound();
        Y(m_RopeOritaObj, m_RopeOritaPosBK, -0.9f);
        Then(MoveY(m_RopeOritaObj, m_RopeOritaPosBK.Y, 2f), 2f, () => GoScreen(380));
    }

    private Tween? _cutoffTween;

    private Tweener CutoffTo(float to, float seconds)
    {
        _cutoffTween?.Kill();
        var t = TweenSystem.Of(World).To(() => _cutoff, v =>
        {
            _cutoff = v;
            _transition?.SetCutoff(v);
        }, to, seconds).SetTarget(Owner);
        _cutoffTween = t;
        return t;
    }

    /// <summary>Closes the view with the camera's transition (rope sound after 1 s), then calls back.</summary>
    public void StartTransition(Action? callback)
    {
        EnsureFound();
        if (_transition is not null) _transition.Enabled = true;
        Delay(1f, () => Sound("PlayRopeDownSound"));
        _cutoff = 0f;
        _transition?.SetCutoff(0f);
        CutoffTo(2.5f, 2.5f).OnComplete(() => callback?.Invoke());
    }

    /// <summary>Opens the view again, switches the transition off, then calls back.</summary>
    public void EndTransition(Action? callback)
    {
        EnsureFound();
        _cutoff = 2.5f;
        _transition?.SetCutoff(2.5f);
        CutoffTo(1.25f, 2f).OnComplete(() =>
        {
            if (_transition is not null) _transition.Enabled = false;
            callback?.Invoke();
        });
    }

    /// <summary>As EndTransition, with no one to call back.</summary>
    public void EndTransitionNoCallback() => EndTransition(null);

    // ---- The kokkuri-san coin. ----

    private static readonly float[] KokkuriLegSeconds = { 2f, 1.5f, 3f, 1.5f, 1.5f };

    private TweenSequence? KokkuriWalk()
    {
        if (m_SetItemCoinObj is not { } coin) return null;
        coin.KillTweens();
        coin.Transform.LocalPosition = m_SetItemCoinPosBK;
        var seq = TweenSystem.Of(World).Sequence();
        for (int i = 0; i < KokkuriLegSeconds.Length; i++)
        {
            var stop = i < m_KokkuriCoinPos.Length ? m_KokkuriCoinPos[i] : m_SetItemCoinPosBK;
            seq.AppendInterval(1f).Append(coin.Transform.TweenLocalMove(stop with { Y = KOKKURI_COIN_Y }, KokkuriLegSeconds[i]));
        }
        seq.AppendInterval(1f).Append(coin.Transform.TweenLocalMove(m_SetItemCoinPosBK, 2f));
        return seq;
    }

    /// <summary>The coin spells its message once and comes back; on to 462.</summary>
    public void MoveKokkuriCoin()
    {
        EnsureFound();
        var walk = KokkuriWalk();
        if (walk is null) Delay(17.5f, () => GoScreen(462));
        else walk.OnComplete(() => GoScreen(462));
    }

    /// <summary>The coin walks its message over and over until stopped.</summary>
    public void MoveKokkuriCoinLoop()
    {
        EnsureFound();
        m_KokkurisanSequence?.Kill();
        m_KokkurisanSequence = KokkuriWalk()?.SetLoops(-1);
    }

    /// <summary>Stops the endless walk at once and puts the coin back at its start.</summary>
    public void StopKokkuriCoinLoop()
    {
        EnsureFound();
        m_KokkurisanSequence?.Kill();
        m_KokkurisanSequence = null;
        m_SetItemCoinObj?.KillTweens();
        At(m_SetItemCoinObj, m_SetItemCoinPosBK);
    }

    // ---- The bonji box's bottom lid. ----

    /// <summary>The bottom lid slides up and out.</summary>
    public void MoveShikakeBonjiSokoFuta()
    {
        EnsureFound();
        Sound("PlaySetItemSound");
        if (m_ShikakeBonjiHakoSokoFutaObj is not { } lid) return;
        lid.KillTweens();
        TweenSystem.Of(World).Sequence()
            .Append(lid.Transform.TweenLocalMoveY(0.36f, 0.3f))
            .Append(lid.Transform.TweenLocalMoveZ(1.38f, 0.3f));
    }

    /// <summary>The bottom lid is back in place at once.</summary>
    public void ModosuShikakeBonjiSokoFuta()
    {
        EnsureFound();
        m_ShikakeBonjiHakoSokoFutaObj?.KillTweens();
        At(m_ShikakeBonjiHakoSokoFutaObj, m_ShikakeBonjiHakoSokoFutaPosBK);
    }

    // ---- The fusuma and the escape. ----

    /// <summary>The right fusuma opens a crack to peek through.</summary>
    public void OpenSukoshiFusuma()
    {
        EnsureFound();
        m_OnOpenFusumaR = true;
        Sound("PlaySukoshiAkeruSound");
        m_FusumaRObj?.KillTweens();
        MoveZ(m_FusumaRObj, -2.589f, 0.5f);
    }

    /// <summary>The crack closes again, unless the fusuma has been opened for good (flag 80).</summary>
    public void CloseSukoshiFusuma()
    {
        EnsureFound();
        if (Flag(80) || !m_OnOpenFusumaR) return;
        m_OnOpenFusumaR = false;
        Sound("PlaySukoshiAkeruSound");
        m_FusumaRObj?.KillTweens();
        MoveZ(m_FusumaRObj, m_FusumaRPosBK.Z, 0.5f);
    }

    /// <summary>The last event: the way out opens in a flash and the clear screen follows.</summary>
    public void EscapeRoom()
    {
        EnsureFound();
        Show(m_FlashRoomObj, true);
        Sound("PlaySukoshiAkeruSound");
        var board = MoveZ(m_SaigoShikakeItaObj, -3.325f, 0.8f);
        MoveZ(m_FusumaRObj, -3.325f, 0.8f);
        MoveZ(m_LastKeyItaObj, -3.325f, 0.8f);
        MoveZ(m_FusumaLObj, -0.344f, 0.8f);
        Then(board, 0.8f, () => Messenger.SendToTag("UIController", "DispGameClear"));
    }
}
