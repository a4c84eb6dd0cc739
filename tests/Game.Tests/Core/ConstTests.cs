/*
 * Guards the save format by reflection: store keys must equal their field names, and item states
 * must fit the one digit SaveCodec gives them.
 */
using System.Reflection;
using Yashiki.Game.Core;

namespace Yashiki.Game.Tests.Core;

public class ConstTests
{
    [Fact]
    public void StoreKeysAreSpelledAsTheirNamesAndSlotKeysMatch()
    {
        var fields = typeof(Const.StoreKey).GetFields(BindingFlags.Public | BindingFlags.Static);
        // The fixed count makes adding or removing a key a deliberate change.
        Assert.Equal(41, fields.Length);
        Assert.All(fields, f => Assert.Equal(f.Name, (string)f.GetValue(null)!));
        for (int slot = 1; slot <= 12; slot++)
            Assert.Equal(typeof(Const.StoreKey).GetField("Item" + slot)!.GetValue(null), ApplicationController.SlotKey(slot));
    }

    [Fact]
    public void SavedValuesFitOneDigit()
    {
        var states = typeof(Const.ItemInfo).GetFields().Select(f => (int)f.GetValue(null)!).ToArray();
        // A state of 10 or more would need two digits and shift the digits after it.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 9 }, states);
        Assert.Equal(Const.ItemInfo.DELETE_ITEM, SaveCodec.DigitAt(SaveCodec.EncodeDigits(new[] { 9 }), 0));
    }
}
