using Yashiki.Game.Core;

namespace Yashiki.Game.Room;

/// <summary>
/// The event flags that code reads or sets, by meaning. This is the one place in code that
/// names a flag number; flags that only scene content sets are numbers in that content, and
/// the order of the whole chain is content/Data/Chain.json.
/// </summary>
public static class EventFlags
{
    /// <summary>The room has been left: the clear screen is shown.</summary>
    public const int CLEARED = 0;
    /// <summary>North middle sliding doors opened (to screen 100).</summary>
    public const int NORTH_MIDDLE_SHOJI_OPEN = 2;
    /// <summary>North sliding doors opened (to screen 390).</summary>
    public const int NORTH_SHOJI_OPEN = 3;
    /// <summary>Lamp puzzle solved: the lamp drawer has slid out.</summary>
    public const int LAMP_DRAWER_OUT = 5;
    /// <summary>Spirit board solved: east middle sliding doors opened.</summary>
    public const int KOKKURI_SOLVED = 9;
    /// <summary>A bolt is in Frankenstein's right side.</summary>
    public const int BOLT_IN_FRANKEN = 11;
    /// <summary>Frankenstein solved and gone.</summary>
    public const int FRANKEN_GONE = 13;
    /// <summary>East sliding doors opened (to screen 545).</summary>
    public const int EAST_SHOJI_OPEN = 14;
    /// <summary>The phone call can go through.</summary>
    public const int CALL_POSSIBLE = 16;
    /// <summary>The right number was dialled: the black telephone rings.</summary>
    public const int RIGHT_NUMBER_DIALLED = 17;
    /// <summary>The call was taken on the black telephone.</summary>
    public const int CALL_TAKEN = 18;
    /// <summary>First of the bonji box's three preconditions.</summary>
    public const int BONJI_READY_1 = 19;
    /// <summary>Second of the bonji box's three preconditions.</summary>
    public const int BONJI_READY_2 = 20;
    /// <summary>Third of the bonji box's three preconditions.</summary>
    public const int BONJI_READY_3 = 21;
    /// <summary>Bonji box lid opened (to screen 632).</summary>
    public const int BONJI_LID_OPEN = 22;
    /// <summary>Red eyeball taken out of the bonji box.</summary>
    public const int RED_EYEBALL_TAKEN = 23;
    /// <summary>Wall switches solved: the rokurokubi appear.</summary>
    public const int WALL_SWITCHES_SOLVED = 25;
    /// <summary>The rokurokubi have stretched their necks.</summary>
    public const int ROKUROKUBI_STRETCHED = 26;
    /// <summary>Alcove doors and the height-matching back board opened.</summary>
    public const int ALCOVE_OPEN = 27;
    /// <summary>The ladder stands against the roof.</summary>
    public const int LADDER_ON_ROOF = 29;
    /// <summary>Kokeshi dolls solved: they stand at their own spots.</summary>
    public const int KOKESHI_SOLVED = 31;
    /// <summary>Skeleton figures solved: the stand box has risen.</summary>
    public const int SKELETONS_SOLVED = 37;
    /// <summary>Gold-coin stretch reached (its answer page slides the bonji box's bottom lid).</summary>
    public const int GOLD_COIN_STRETCH = 39;
    /// <summary>Gold coin given to the cat: the cat has gone.</summary>
    public const int CAT_GONE = 40;
    /// <summary>East roof doors opened (to screen 710).</summary>
    public const int EAST_ROOF_DOORS_OPEN = 41;
    /// <summary>The treasure box has been opened.</summary>
    public const int TREASURE_BOX_OPENED = 42;
    /// <summary>The nopperabo has turned around.</summary>
    public const int NOPPERABO_TURNED = 45;
    /// <summary>The nopperabo has been given a face.</summary>
    public const int NOPPERABO_HAS_FACE = 47;
    /// <summary>The nopperabo has handed over the box.</summary>
    public const int NOPPERABO_GAVE_BOX = 48;
    /// <summary>The small box was opened with the treasure box's key.</summary>
    public const int SMALL_BOX_OPENED = 49;
    /// <summary>Set together with SMALL_BOX_OPENED by the box-opening event.</summary>
    public const int SMALL_BOX_OPENED_2 = 92;
    /// <summary>Yellow eyeball taken out of the opened box.</summary>
    public const int YELLOW_EYEBALL_TAKEN = 50;
    /// <summary>With BOOK_HINT_READY_2, and neither PAGE_IN_BOOK nor FROGS_SOLVED, the hint board shows page 53.</summary>
    public const int BOOK_HINT_READY_1 = 51;
    /// <summary>See BOOK_HINT_READY_1.</summary>
    public const int BOOK_HINT_READY_2 = 52;
    /// <summary>The torn page is back in the book.</summary>
    public const int PAGE_IN_BOOK = 53;
    /// <summary>The book and its torn page have both been found.</summary>
    public const int BOOK_AND_PAGE_FOUND = 54;
    /// <summary>Frogs solved: the kappa comes up.</summary>
    public const int FROGS_SOLVED = 55;
    /// <summary>Water pistol taken from the kappa.</summary>
    public const int WATER_PISTOL_TAKEN = 56;
    /// <summary>Water pistol and tank combined into the filled pistol.</summary>
    public const int PISTOL_FILLED = 58;
    /// <summary>Ghost 1 caught.</summary>
    public const int GHOST1_CAUGHT = 59;
    /// <summary>Ghost 2 caught.</summary>
    public const int GHOST2_CAUGHT = 60;
    /// <summary>Ghost 3 has left the armour.</summary>
    public const int GHOST3_LEFT_ARMOUR = 61;
    /// <summary>Ghost 3 caught.</summary>
    public const int GHOST3_CAUGHT = 62;
    /// <summary>The lantern's bottom has opened; ghost 4 shows in it.</summary>
    public const int LANTERN_OPEN = 63;
    /// <summary>Ghost 4 caught.</summary>
    public const int GHOST4_CAUGHT = 64;
    /// <summary>The nurikabe has appeared.</summary>
    public const int NURIKABE_APPEARED = 66;
    /// <summary>The nurikabe has gone.</summary>
    public const int NURIKABE_GONE = 68;
    /// <summary>The hearth fire is lit.</summary>
    public const int HEARTH_LIT = 69;
    /// <summary>The pot lid has flown off the hearth; ghost 5 is out.</summary>
    public const int POT_LID_OFF = 70;
    /// <summary>Ghost 5 caught.</summary>
    public const int GHOST5_CAUGHT = 71;
    /// <summary>The book's second spread has been opened.</summary>
    public const int BOOK_SECOND_SPREAD = 72;
    /// <summary>The ghost picture has been raised (to screen 213).</summary>
    public const int GHOST_PICTURE_RAISED = 73;
    /// <summary>All four eyeballs found: mail arrives on the phone.</summary>
    public const int ALL_EYEBALLS_FOUND = 75;
    /// <summary>The phone's mail has been read.</summary>
    public const int MAIL_READ = 76;
    /// <summary>The right fusuma and the last-key board have slid open (to screen 310).</summary>
    public const int LAST_FUSUMA_OPEN = 80;
    /// <summary>Footprints stretch reached.</summary>
    public const int FOOTPRINTS_STRETCH = 82;
    /// <summary>The rope event at the bottom of the well has run once.</summary>
    public const int ROPE_EVENT_RUN = 83;
    /// <summary>The nopperabo's task is done: its button leads to screen 422.</summary>
    public const int NOPPERABO_DONE = 87;
    /// <summary>The right alcove door stands ajar.</summary>
    public const int ALCOVE_DOOR_AJAR = 88;
    /// <summary>Ghost 4 has come out of the lantern.</summary>
    public const int GHOST4_OUT = 89;
    /// <summary>All five ghosts caught.</summary>
    public const int ALL_GHOSTS_CAUGHT = 90;
    /// <summary>The smartphone is switched on.</summary>
    public const int SMARTPHONE_ON = 91;

    /// <summary>The five ghosts' caught flags, ghost 1 first.</summary>
    public static readonly IReadOnlyList<int> GHOSTS_CAUGHT = new[] { GHOST1_CAUGHT, GHOST2_CAUGHT, GHOST3_CAUGHT, GHOST4_CAUGHT, GHOST5_CAUGHT };

    /// <summary>Whether flag n is set; a number outside 0..99 counts as not set.</summary>
    public static bool IsSet(int eventNo) =>
        eventNo >= 0 && eventNo < ApplicationController.eventInfo.Length && ApplicationController.eventInfo[eventNo];

    /// <summary>Sets flag n and saves the flag string; nothing when it was already set.</summary>
    public static void Set(int eventNo) => ApplicationController.SaveEventInfoProc(eventNo);
}
