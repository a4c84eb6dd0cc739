using Yashiki.Engine.Content;
using Yashiki.Engine.Scene;
using Yashiki.Game.Core;
using Yashiki.Game.Screens;
using Yashiki.Game.Tests.Core;

namespace Yashiki.Game.Tests.ScreenScripts;

/// <summary>A world with one screen script on a bare screen object and recorders in place of the panel, interface, room, inventory and sound.</summary>
internal sealed class ScriptWorld
{
    public const float FRAME = 0.25f;

    public readonly GameWorld G = new();
    public readonly List<string> Sent = new();
    /// <summary>The callback the room was handed with "StartTransition", if any.</summary>
    public Action? Transition;

    public ScriptWorld()
    {
        G.World.Services.Set<IResources>(new TestResources());
        foreach (var tag in new[] { "PanelWall", "UIController", "RoomController", "ItemController", "AudioMixerController" })
        {
            var o = G.World.Create(tag);
            o.Tag = tag;
            var r = o.AddComponent<Recorder>();
            r.Log = Sent;
            r.Owner2 = this;
        }
    }

    public World World => G.World;

    /// <summary>Creates a screen with script T (children built first, then the setup), and runs its first frame.</summary>
    public T Screen<T>(Action<SceneObject, T>? setup = null) where T : ScreenController, new()
    {
        var o = World.Create(typeof(T).Name);
        T script;
        using (World.DeferAwake())
        {
            script = o.AddComponent<T>();
            script.m_BackScreenNo = 100;
            setup?.Invoke(o, script);
        }
        Step();
        Sent.Clear();
        return script;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(FRAME);
    }

    public void Run(float seconds) => Step((int)Math.Round(seconds / FRAME));

    public static void Set(params int[] flags)
    {
        foreach (var f in flags) ApplicationController.eventInfo[f] = true;
    }

    /// <summary>Writes down what the script sends (the screen's own navigation messages are left out).</summary>
    public sealed class Recorder : Behaviour
    {
        public List<string> Log = new();
        public ScriptWorld Owner2 = null!;
        public void OnScreenButton(int n) => Log.Add("go " + n);
        public void UnDispMoveButton() { }
        public void DispMoveButton() { }
        public void SetMoveButton(MoveButtonInfo info) { }
        public void DispMenu() { }
        public void StartCinema() => Log.Add("StartCinema");
        public void PlayObakeSound() => Log.Add("PlayObakeSound");
        public void OpenSukoshiFusuma() => Log.Add("OpenSukoshiFusuma");
        public void DeleteItem(int n) => Log.Add("DeleteItem " + n);
        public void GetItem(int n) => Log.Add("GetItem " + n);
        public void DispSetItemObj(int n) => Log.Add("DispSetItemObj " + n);
        public void NobasuRokurokubi() => Log.Add("NobasuRokurokubi");
        public void JyaraTakarabakoKey() => Log.Add("JyaraTakarabakoKey");
        public void StartTransition(Action callback)
        {
            Log.Add("StartTransition");
            Owner2.Transition = callback;
        }
    }
}
