/*
 * Checks the zoom view of the book, the fixed memo and book boards, and the text keys that these
 * boards use. The book tests open the board by tapping its item cell, turn pages with taps and
 * compare the animator state, the caption key, the saved flags and the sent messages. A page takes
 * 1 s, and taps made during that time are ignored, so the tests let time pass between page turns.
 * The last test reads the content files directly and needs no running game.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Yashiki.Engine.Animation;
using Yashiki.Engine.Messaging;
using Yashiki.Game.Items;
using Yashiki.Game.Tests.Media;
using static Yashiki.Game.Core.Const.Item;
using Info = Yashiki.Game.Core.Const.ItemInfo;

namespace Yashiki.Game.Tests.Zoom;

public class BookAndMemoBoardTests
{
    /// <summary>
    /// The first tap on the cell selects the book and the second opens it. Sent is cleared at the
    /// end, so a test counts only what happens after the board is open.
    /// </summary>
    private static ZoomItemBookBoard OpenBook(ZoomWorld w)
    {
        w.TapCell(BOOK);
        w.TapCell(BOOK);
        w.Step();
        w.Sent.Clear();
        return w.BoardOf<ZoomItemBookBoard>();
    }

    private static Animator Book(ZoomWorld w) => w.Model("item_book").GetComponent<Animator>()!;

    /// <summary>A tap on the book, then the 1 s the page takes.</summary>
    private static void Page(ZoomWorld w)
    {
        w.Tap("BookButton");
        w.Run(1f);
    }

    [Fact]
    public void TheBookOpensAndCyclesItsSpreadsAndTheLastSpreadSetsItsFlag()
    {
        var w = new ZoomWorld();
        w.Have(BOOK, COIN);
        var b = OpenBook(w);
        Assert.True(w.ItemCameras.ActiveSelf && w.Model("item_book").ActiveSelf);
        Assert.False(w.Model("item_book/item_book_yabureta").ActiveSelf);      // flag 53 not set
        Assert.Equal("Book.Cover", b.CaptionKey);

        var states = new List<string>();
        var captions = new List<string>();
        // Five taps make one full round: the cover opens, two turns go forward and two go back.
        // The way back from p2 uses its own state, p2back, but shows the caption of Spread1 again.
        for (int i = 0; i < 5; i++)
        {
            Page(w);
            states.Add(Book(w).CurrentStateName);
            captions.Add(b.CaptionKey);
            // The third tap reaches the last spread, and its flag must be saved by then.
            if (i == 2) Assert.True(w.SavedFlag(72));
        }
        Assert.Equal(new[] { "open", "p1", "p2", "p2back", "open" }, states);
        Assert.Equal(new[] { "Book.Spread0", "Book.Spread1", "Book.Spread2", "Book.Spread1", "Book.Spread0" }, captions);
        Assert.Equal(5, w.Sent.Count(s => s == "PlayBookTurnPageSound"));
    }

    [Fact]
    public void AQuickSecondTapAndTheCloseButtonWaitForThePage()
    {
        var w = new ZoomWorld();
        w.Have(BOOK);
        var b = OpenBook(w);
        w.Tap("BookButton");
        w.Tap("BookButton");                                                   // 0.25 s later: ignored
        w.Tap("CloseButton");                                                  // also ignored while the page turns
        // The book is open at page 0. Had the second tap counted, the page number would have moved
        // on.
        Assert.Equal((true, 0), (b.m_OnOpenBook, b.m_PageSatus));
        Assert.NotNull(w.Board);
        // The two ignored taps use up the other half second, so the page has just finished and the
        // close button works again.
        w.Run(0.5f);                                                           // 1 s after the tap
        w.Tap("CloseButton");
        w.Step();
        Assert.Null(w.Board);
        // Closing also undoes the selection, which is why OpenBook needs its two taps again below.
        Assert.Equal(Info.GET_ITEM, w.SavedState(BOOK));
        Assert.False(w.ItemCameras.ActiveSelf || w.Model("item_book").ActiveSelf);

        b = OpenBook(w);                                                      // a new board starts closed
        Assert.Equal((false, 0), (b.m_OnOpenBook, b.m_PageSatus));
    }

    [Fact]
    public void TheSelectedTornPageGoesBackInOnTheOpeningSpreadInsteadOfTurningIt()
    {
        var w = new ZoomWorld();
        w.Have(BOOK, YABURETA_PAGE);
        OpenBook(w);
        Page(w);                                                               // opened on the opening spread
        w.TapCell(YABURETA_PAGE);                                              // selected while the board stays open
        Assert.Equal(Info.SELECT_ITEM, ZoomWorld.State(YABURETA_PAGE));

        // The same tap that would turn the page puts the torn page in, because that item is
        // selected. The spread must therefore stay at open, page 0, while the flag is saved and
        // the item is used up.
        Page(w);
        Assert.True(w.SavedFlag(53));
        Assert.Equal(Info.DELETE_ITEM, w.SavedState(YABURETA_PAGE));
        Assert.True(w.Model("item_book/item_book_yabureta").ActiveSelf);
        Assert.Equal(("open", 0), (Book(w).CurrentStateName, w.BoardOf<ZoomItemBookBoard>().m_PageSatus));
        // The torn page's cell must go as well, leaving the book alone in the item list.
        Assert.Equal(new[] { BOOK }, w.Items.Cells().Select(c => c.m_ItemNo));

        // With nothing left to insert, the next tap turns the page as usual.
        Page(w);
        Assert.Equal("p1", Book(w).CurrentStateName);
    }

    [Theory]
    [InlineData("DispZoomMemoBoard", "PlayOpenMemoSound")]
    [InlineData("DispZoomBookBoard", "PlayBookTurnPageSound")]
    public void TheFixedBoardsPlayTheirSoundAndCloseAfterTheBounce(string message, string sound)
    {
        var w = new ZoomWorld();
        Messenger.SendToTag("UIController", message);
        w.Step();
        Assert.Equal(new[] { "UnDispMenuButtonForZoomBoard", sound }, w.Sent);
        w.Sent.Clear();
        w.Tap("CloseButton");
        // The second tap comes while the board is closing and must have no effect: the list below
        // allows one tap sound and one message that brings the menu back.
        w.Tap("CloseButton");
        Assert.Null(w.Board);
        Assert.Equal(new[] { "PlaySystemButtonTapSound", "DispMenuButtonForZoomBoard" }, w.Sent);
    }

    [Fact]
    public void TheMemoButtonOpensTheMemoBoardWhichMaySetItsFlag()
    {
        var w = new ZoomWorld();
        var memo = w.World.Create("Memo");
        memo.AddComponent<DispMemoButton>().OnDispMemoButton();
        var board = w.BoardOf<ZoomMemoBoard>();
        Assert.False(board.m_OnEvent);
        // Set after the button has created the board but before a frame is stepped; once that
        // frame has run, the flag with this number must be in the save.
        board.m_OnEvent = true;
        board.m_EventNo = 7;
        w.Step();
        Assert.True(w.SavedFlag(7));
    }

    [Fact]
    public void EveryTextOfTheZoomBoardsNamesAKeyOfTheirTable()
    {
        // Lines that hold nothing but a // comment are blanked, because the JSON parser rejects
        // comments by default. A comment after a value on the same line is not removed.
        string Read(string path) => Regex.Replace(File.ReadAllText(path), @"^\s*//.*$", "", RegexOptions.Multiline);
        var table = JsonDocument.Parse(Read(Path.Combine(RepoPaths.Content, "Localization", "zoom.json"))).RootElement;
        var unknown = new List<string>();
        foreach (var board in new[] { "ZoomItemBoard", "ZoomItemBook", "ZoomMemoBoard", "ZoomBookBoard", "SumahoBoard" })
            foreach (Match m in Regex.Matches(Read(Path.Combine(RepoPaths.Content, "Board", board + ".json")), "\"Key\": \"([^\"]+)\""))
                if (!table.TryGetProperty(m.Groups[1].Value, out _)) unknown.Add(board + ": " + m.Groups[1].Value);
        Assert.Empty(unknown);
        // The book's captions are chosen in code and not in the board files, so the search above
        // cannot find them and they are looked up separately.
        var captions = new ZoomItemBookBoard().m_CaptionKeys.Where(k => !table.TryGetProperty(k, out _));
        Assert.Empty(captions);
    }
}
