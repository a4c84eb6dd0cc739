using System.Numerics;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using App = Yashiki.Game.Core.ApplicationController;

namespace Yashiki.Game.Hints;

/// <summary>The kokkuri board's answer: the coin spells the solution, one letter a page.</summary>
public sealed class Answer9 : AnswerBase
{
    /// <summary>The screen where the coin slides by itself.</summary>
    public const int KOKKURI_SCREEN = 462;
    /// <summary>Height of the coin over the board, and its place when its loop starts again.</summary>
    public const float COIN_Y = 0.581285f;
    public static readonly Vector3 LOOP_START = new(3.653289f, COIN_Y, -13.21899f);

    /// <summary>The coin's (x, z) on pages 0 to 4 (content).</summary>
    public Vector2[] m_CoinPos = new Vector2[5];

    private SceneObject? _coin;
    private Vector3 _saved;

    protected override void BackUpObjectState()
    {
        _coin = RoomPart("set_item_coin");
        if (_coin is not null) _saved = _coin.Transform.LocalPosition;
        if (App.nowScreenNo == KOKKURI_SCREEN) Messenger.SendToTag(ROOM_TAG, "StopKokkuriCoinLoop");
    }

    protected override void SetObjectState()
    {
        if (_coin is null || m_PageNo > 4) return;
        var at = At(m_CoinPos, m_PageNo, Vector2.Zero);
        _coin.Transform.LocalPosition = new Vector3(at.X, COIN_Y, at.Y);
    }

    protected override void RestoreObject()
    {
        if (_coin is not null) _coin.Transform.LocalPosition = _saved;
        if (App.nowScreenNo != KOKKURI_SCREEN) return;
        Messenger.SendToTag(ROOM_TAG, "MoveKokkuriCoinLoop");
        if (_coin is not null) _coin.Transform.LocalPosition = LOOP_START;
    }
}
