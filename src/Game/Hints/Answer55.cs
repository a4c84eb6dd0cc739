/*
 * Steps through five pages: book hidden, book open, book turned, the same with the frogs at their
 * starting places, then book hidden and frogs solved. BackUpObjectState hides the item models and
 * records the positions, which SetObjectState and RestoreObject both reuse. Each page case sets
 * the book's visibility itself, so it does not rely on the page before.
 */
using System.Globalization;
using System.Numerics;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Hints;

/// <summary>The frogs' answer: the book opened and turned, then the three frogs on their solved places.</summary>
public sealed class Answer55 : AnswerBase
{
    /// <summary>The turned book's local place and rotation (Euler degrees).</summary>
    public static readonly Vector3 TURNED_POS = new(-0.08f, 3.968f, 1.455f), TURNED_ROTATION = new(0, -90, 0);

    /// <summary>Each frog's solved local z (content).</summary>
    public float[] m_FrogSolvedZ = new float[3];

    private readonly SceneObject?[] _frogs = new SceneObject?[3];
    private readonly Vector3[] _frogSaved = new Vector3[3];
    private Vector3 _bookSaved;

    protected override void BackUpObjectState()
    {
        HideItemModels();
        // Only the book's position is kept; page 1 and RestoreObject pair it with the identity
        // rotation.
        if (Book is { } book) _bookSaved = book.Transform.LocalPosition;
        for (int i = 0; i < 3; i++)
        {
            _frogs[i] = RoomPart("Character/chara_kaeru" + (i + 1).ToString(CultureInfo.InvariantCulture));
            if (_frogs[i] is { } f) _frogSaved[i] = f.Transform.LocalPosition;
        }
    }

    protected override void SetObjectState()
    {
        switch (m_PageNo)
        {
            case 0:
                ShowBook(false);
                break;
            case 1:
                ShowBook(true);
                PlaceBook(_bookSaved, Quaternion.Identity);
                PlayBook("openBookStatus");
                break;
            case 2:
                TurnedBook();
                break;
            case 3:
                TurnedBook();
                // Undoes the move made on page 4 when the reader steps back to this page.
                FrogsBack();
                break;
            case 4:
                ShowBook(false);
                // Only z changes, so each frog keeps its own x and y; its saved z is the fallback.
                for (int i = 0; i < 3; i++)
                    if (_frogs[i] is { } f) f.Transform.LocalPosition = f.Transform.LocalPosition with { Z = At(m_FrogSolvedZ, i, _frogSaved[i].Z) };
                break;
        }
    }

    private void TurnedBook()
    {
        ShowBook(true);
        PlaceBook(TURNED_POS, Yashiki.Engine.Scene.EulerMath.FromEuler(TURNED_ROTATION));
        PlayBook("openBookStatus");
    }

    /// <summary>
    /// Both values are absolute, so calling this again on a later page does not add up turns.
    /// </summary>
    private void PlaceBook(Vector3 at, Quaternion rotation)
    {
        if (Book is not { } book) return;
        book.Transform.LocalPosition = at;
        book.Transform.LocalRotation = rotation;
    }

    private void FrogsBack()
    {
        for (int i = 0; i < 3; i++)
            if (_frogs[i] is { } f) f.Transform.LocalPosition = _frogSaved[i];
    }

    protected override void RestoreObject()
    {
        PlaceBook(_bookSaved, Quaternion.Identity);
        ShowBook(false);
        FrogsBack();
    }
}
