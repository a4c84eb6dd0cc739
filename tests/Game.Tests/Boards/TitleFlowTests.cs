using Yashiki.Engine.Ui;
using Yashiki.Game.Core;
using Yashiki.Game.Tests.Ui;
using App = Yashiki.Game.Core.ApplicationController;

namespace Yashiki.Game.Tests.Boards;

/// <summary>The title's parts inside the real interface: they follow the save loaded after they first woke.</summary>
public sealed class TitleFlowTests
{
    private static void Tap(Yashiki.Engine.Scene.SceneObject o) => Assert.True(o.GetComponent<UiButton>()!.Tap());

    [Fact]
    public void ASavedGameLoadedAtStartUpOffersContinueAndANewGameGoesThroughTheConfirmation()
    {
        var f = new FlowWorld(w =>
        {
            w.Store.SetInt("SaveGameOn", 1);
            w.Store.SetInt("Language", Const.Language.JAPANESE);
            w.Store.SetString("EventInfo", "01");
        }).Start();
        f.Run(0.5f);
        var buttons = f.Ui("TitleUI/TitleButtonObj");
        Assert.True(buttons.Find("LoadGameButton")!.ActiveInHierarchy);
        Assert.False(buttons.Find("StartButton")!.ActiveSelf);
        Assert.True(buttons.Find("LoadGameButton/TextJPN")!.ActiveSelf);

        Tap(buttons.Find("MoveButton")!);
        Tap(buttons.Find("StartButton")!);
        f.Run(0.5f);
        var board = f.Ui("BoardCanvas/NewGameKakuninBoard");
        Assert.True(App.eventInfo[1]);

        Tap(board.Find("CheckButton")!);
        f.Run(0.5f);
        Assert.True(board.IsDestroyed);
        Assert.False(App.eventInfo[1]);
        Assert.Equal(1, f.Store.GetInt("SaveGameOn", 0));
        Assert.True(f.Ui("GameUI").ActiveSelf);
        Assert.False(f.Ui("TitleUI").ActiveSelf);

        // Once the first screen has arrived (the move lock is off), the bar's menu button opens the menu.
        f.Run(2f);
        Tap(f.Ui("GameUI/GameButtonGroup/MenuButtonGroup/MenuObj/MenuButton"));
        f.Run(0.5f);
        Assert.True(f.Ui("BoardCanvas/MenuBoard").ActiveSelf);
    }
}
