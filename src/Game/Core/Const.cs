using Yashiki.Engine;

namespace Yashiki.Game.Core;

/// <summary>
/// Numbers and key strings every controller agrees on. Saved progress stores these values as
/// digits, so they are part of the save format: never renumber them.
/// </summary>
public static class Const
{
    /// <summary>Keys of the persistent store; each key string is spelled as its member name.</summary>
    public static class StoreKey
    {
        public const string VersionNo = "VersionNo";
        public const string SoundOn = "SoundOn";
        public const string MusicVolume = "MusicVolume";
        public const string EffectVolume = "EffectVolume";
        public const string SaveGameOn = "SaveGameOn";
        public const string EventInfo = "EventInfo";
        public const string ItemInfo = "ItemInfo";
        public const string Item1 = "Item1";
        public const string Item2 = "Item2";
        public const string Item3 = "Item3";
        public const string Item4 = "Item4";
        public const string Item5 = "Item5";
        public const string Item6 = "Item6";
        public const string Item7 = "Item7";
        public const string Item8 = "Item8";
        public const string Item9 = "Item9";
        public const string Item10 = "Item10";
        public const string Item11 = "Item11";
        public const string Item12 = "Item12";
        public const string Language = "Language";
        public const string SaveEventInfo = "SaveEventInfo";
        public const string SaveItemInfo = "SaveItemInfo";
        public const string SaveItem1 = "SaveItem1";
        public const string SaveItem2 = "SaveItem2";
        public const string SaveItem3 = "SaveItem3";
        public const string SaveItem4 = "SaveItem4";
        public const string SaveItem5 = "SaveItem5";
        public const string SaveItem6 = "SaveItem6";
        public const string SaveItem7 = "SaveItem7";
        public const string SaveItem8 = "SaveItem8";
        public const string SaveItem9 = "SaveItem9";
        public const string SaveItem10 = "SaveItem10";
        public const string SaveItem11 = "SaveItem11";
        public const string SaveItem12 = "SaveItem12";
        public const string NopperaboColor = "NopperaboColor";
        public const string Mojiban = "Mojiban";
        public const string SaveMojiban = "SaveMojiban";
        public const string KaeruMageNazo = "KaeruMageNazo";
        public const string SaveKaeruMageNazo = "SaveKaeruMageNazo";
        public const string KaeruMageShutudai = "KaeruMageShutudai";
        public const string SaveKaeruMageShutudai = "SaveKaeruMageShutudai";
    }

    /// <summary>Camera placements outside play, as rows of the camera sheet.</summary>
    public static class CameraPos
    {
        public const int TITLE = 1;
        public const int CLEAR = 9;
    }

    /// <summary>The theme colour images with SetThemeColor take on.</summary>
    public static class ThemeColor
    {
        public static readonly Color COLOR = Color.FromBytes(239, 172, 56, 255);
    }

    /// <summary>The sound on/off setting.</summary>
    public static class Sound
    {
        public const int SOUND_OFF = 0;
        public const int SOUND_ON = 1;
    }

    /// <summary>Whether a game has been started and is saved.</summary>
    public static class SaveGame
    {
        public const int DATA_NASHI = 0;
        public const int DATA_ARI = 1;
    }

    /// <summary>What a finished rewarded video unlocks.</summary>
    public static class RewardedVideoType
    {
        public const int HINT = 1;
        public const int ANSWER = 2;
    }

    /// <summary>Item numbers: the index into itemInfo and what an inventory slot holds (22 to 29 unused).</summary>
    public static class Item
    {
        public const int LAST_KEY = 0;
        public const int COIN = 1;
        public const int BOLT = 2;
        public const int SUMAHO = 3;
        public const int HASHIGO = 4;
        public const int ROPE = 5;
        public const int GAIKOTSU = 6;
        public const int GAIKOTSU_KEY = 7;
        public const int PEN = 8;
        public const int BOX = 9;
        public const int BOOK = 10;
        public const int YABURETA_PAGE = 11;
        public const int MIZUDEPPO = 12;
        public const int MIZUDEPPO_TANK = 13;
        public const int MIZUDEPPO_TANK_ARI = 14;
        public const int MATCH = 15;
        public const int MEDAMA_AKA = 16;
        public const int MEDAMA_MIDORI = 17;
        public const int MEDAMA_KIRO = 18;
        public const int MEDAMA_MURASAKI = 19;
        public const int KOBAN = 20;
        public const int BOX_OPEN = 21;
    }

    /// <summary>The state of one item; one digit each in the saved string (DELETE_ITEM is 9).</summary>
    public static class ItemInfo
    {
        public const int NO_ITEM = 0;
        public const int GET_ITEM = 1;
        public const int SELECT_ITEM = 2;
        public const int PUT_ITEM = 3;
        public const int ZOOM_ITEM = 4;
        public const int DELETE_ITEM = 9;
    }

    /// <summary>The flag of the escape through the last door.</summary>
    public static class Event
    {
        public const int DOOR = 0;
    }

    /// <summary>Digit values of one flag in the saved event string.</summary>
    public static class EventInfo
    {
        public const int OFF = 0;
        public const int ON = 1;
    }

    /// <summary>Interface languages; the number is saved under "Language".</summary>
    public static class Language
    {
        public const int ENGLISH = 0;
        public const int JAPANESE = 1;
        public const int CHINESE_SIMPLIFIED = 2;
        public const int CHINESE_TRADITIONAL = 3;
        public const int KOREAN = 4;
        public const int SPANISH = 5;
        public const int GERMAN = 6;
        public const int FRENCH = 7;
        public const int RUSSIAN = 8;
        public const int ITALIAN = 9;
        public const int PORTUGUESE = 10;
        public const int ARABIC = 11;
    }

    /// <summary>Why the item zoom board is opened.</summary>
    public static class ZoomItemType
    {
        public const int GET_ITEM = 0;
        public const int ZOOM_ITEM = 1;
    }

    /// <summary>How the current screen was reached.</summary>
    public static class MoveScreenButton
    {
        public const int NONE = 0;
        public const int BACK = 1;
    }

    /// <summary>Whether a frog-mage riddle is pending.</summary>
    public static class KaeruMageShutudai
    {
        public const int NASHI = 0;
        public const int ARI = 1;
    }
}
