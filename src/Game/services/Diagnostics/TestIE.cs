using Handful.Engine.Core;

namespace Handful.Game.Services.Diagnostics;

/// <summary>Checks that two texts normalise to the same voice key, the way a tip and its clip name must.</summary>
public sealed class TestIE : Component
{
    public string string1 = string.Empty;
    public string string2 = string.Empty;

    protected override void OnStart()
    {
        CompareAudioString(string1.InitUpperString(), string2.RemoveEscapeChar().ToUpperInvariant());
    }

    public void CompareAudioString(string s1, string s2)
    {
        Log.Info(s1 == s2 ? "S1 == S2" : "S!=");
        Log.Info(Equals(s1, s2) ? "S1EQUALSS2" : "SNOEQUALS");
    }
}
