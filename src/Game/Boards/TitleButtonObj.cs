using Yashiki.Engine.Scene;
using Yashiki.Game.Core;

namespace Yashiki.Game.Boards;

/// <summary>
/// The title's start and continue buttons: start alone without a saved game, continue and the
/// switch between the two with one.
/// </summary>
public sealed class TitleButtonObj : Behaviour
{
    /// <summary>The start (new game) button.</summary>
    public SceneObject? m_StartButtonObj;
    /// <summary>The continue button.</summary>
    public SceneObject? m_LoadButtonObj;
    /// <summary>The switch between start and continue.</summary>
    public SceneObject? m_MoveButtonObj;

    private int _shownFor = -1;

    protected override void OnEnable() => Apply();

    // The saved game is loaded after the title layer first wakes, and deleted while it is up:
    // the buttons follow the mark whenever it changes, and leave the switch's choice alone otherwise.
    protected override void Update()
    {
        if (_shownFor != ApplicationController.saveGameOn) Apply();
    }

    /// <summary>Shows the buttons for the current saved-game mark.</summary>
    public void Apply()
    {
        _shownFor = ApplicationController.saveGameOn;
        bool saved = _shownFor != Const.SaveGame.DATA_NASHI;
        m_StartButtonObj?.SetActive(!saved);
        m_LoadButtonObj?.SetActive(saved);
        m_MoveButtonObj?.SetActive(saved);
    }

    /// <summary>The switch: swaps start and continue.</summary>
    public void OnMoveButton()
    {
        BoardFx.PlaySystemTapSound();
        bool startShown = m_StartButtonObj?.ActiveSelf ?? false;
        m_StartButtonObj?.SetActive(!startShown);
        m_LoadButtonObj?.SetActive(startShown);
    }
}
