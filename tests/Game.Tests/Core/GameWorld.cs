using Yashiki.Engine.Platform;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Storage;
using Yashiki.Game.Core;

namespace Yashiki.Game.Tests.Core;

/// <summary>A fresh world with a store and a fake platform, and the static game state reset.</summary>
internal sealed class GameWorld
{
    public readonly World World;
    public readonly IKeyValueStore Store;
    public readonly FakePlatform Platform = new();

    public GameWorld(IKeyValueStore? store = null, int seed = 1)
    {
        ApplicationController.ResetStaticState();
        World = new World(seed);
        World.Current = World;
        Store = store ?? new FakeStore();
        World.Services.Set(Store);
        World.Services.Set<IPlatform>(Platform);
    }

    public FakeStore Fake => (FakeStore)Store;

    /// <summary>Creates the application controller object (Awake runs) without stepping a frame.</summary>
    public ApplicationController AddController(Action<ApplicationController>? setup = null)
    {
        var o = World.Create("ApplicationController");
        o.Tag = ApplicationController.TAG;
        ApplicationController app;
        using (World.DeferAwake())
        {
            app = o.AddComponent<ApplicationController>();
            setup?.Invoke(app);
        }
        return app;
    }

    /// <summary>Creates the controller and runs its first frame (the whole start-up).</summary>
    public ApplicationController Start(Action<ApplicationController>? setup = null)
    {
        var app = AddController(setup);
        World.Step(1 / 60f);
        return app;
    }
}
