/*
 * Lets a ScriptRunner check the test house: Expect compares the static game state with the
 * script's arguments and returns silently when they match. A mismatch throws
 * ScriptException.Failed, while a script that asks for something unknown or malformed throws
 * ScriptException.Error.
 */
using System.Globalization;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Scripting;
using Yashiki.Game.Core;

namespace Yashiki.Game.Tests.Screens;

/// <summary>Runs scripts against the test house; answers the screen and flag expectations.</summary>
internal sealed class HouseScriptHost(HouseWorld house) : IScriptHost
{
    public World World => house.World;

    public void Do(string verb, IReadOnlyList<string> args) => throw ScriptException.Error($"the test house has no \"{verb}\"");

    public void Expect(string kind, IReadOnlyList<string> args)
    {
        switch (kind)
        {
            case "screen":
                int screen = Number(args[0]);
                if (ApplicationController.nowScreenNo != screen) throw ScriptException.Failed($"screen is {ApplicationController.nowScreenNo}");
                break;
            case "flag":
                int n = Number(args[0]);
                // Any word other than "on" counts as off, so "flag 3 off" passes while flag 3 is
                // clear.
                bool on = args[1] == "on";
                if (ApplicationController.eventInfo[n] != on) throw ScriptException.Failed($"flag {n} is {(on ? "off" : "on")}");
                break;
            default:
                throw ScriptException.Error($"the test house cannot expect \"{kind}\"");
        }
    }

    /// <summary>
    /// The invariant culture keeps scripts independent of the machine's language settings.
    /// </summary>
    private static int Number(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : throw ScriptException.Error($"not a number: {text}");
}
